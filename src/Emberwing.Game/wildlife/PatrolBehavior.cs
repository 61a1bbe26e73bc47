using System.Numerics;
using Emberwing.Engine;

namespace Emberwing.Game.Wildlife;

/// <summary>
/// Walks the animal from patrol point to patrol point in a closed loop, waiting a while at each. Arrival is judged
/// across the ground: what the animal stands on (a slope under its long body, a kerb) may hold it a little above
/// or below the point, and it must still arrive. For the same reason the animal leans toward its point by no more
/// than <see cref="SteepestLean"/>: right over the point such a gap would stand it on its nose.
/// </summary>
public class PatrolBehavior : Component
{
    public const float ArrivalDistance = 0.5f;
    /// <summary>Degrees up or down the animal leans at most while it walks.</summary>
    public const float SteepestLean = 30;
    const float ClipFade = 0.2f;
    static readonly float MaxLean = MathF.Tan(SteepestLean * MathF.PI / 180);

    public Transform?[] patrolPoints = [];
    public float patrolWalkSpeed = 2;
    public Clip?[] patrolWalkAnimationList = [];
    public Clip?[] patrolIdleAnimationList = [];
    public float delayAtPatrolPointMin = 2;
    public float delayAtPatrolPointMax = 5;
    public PatrolBehaviorState patrolBehaviorState;
    public int patrolPointIndex;
    public float timeToWaitBeforeNextMove;

    protected override void OnStarted()
    {
        patrolBehaviorState = PatrolBehaviorState.MovingToNextPatrolPoint;
        patrolPointIndex = 0;
        timeToWaitBeforeNextMove = -1;
        PlayRandom(patrolWalkAnimationList);
    }

    protected override void OnFrame()
    {
        switch (patrolBehaviorState)
        {
            case PatrolBehaviorState.MovingToNextPatrolPoint: Move(); break;
            case PatrolBehaviorState.WaitingForNextMove: Wait(); break;
        }
    }

    void Move()
    {
        if (Destination is not { } destination) return;
        var toGo = destination.Position - Transform.Position;
        var flat = new Vector2(toGo.X, toGo.Z).Length();
        // Standing on or over the point already: keep the heading rather than snapping to a default one.
        if (flat > 1e-6f) Transform.Forward = toGo with { Y = Math.Clamp(toGo.Y, -flat * MaxLean, flat * MaxLean) };
        Transform.Position += Transform.Forward * patrolWalkSpeed * World.Time.Delta;
        var left = destination.Position - Transform.Position;
        if (new Vector2(left.X, left.Z).Length() >= ArrivalDistance) return;
        timeToWaitBeforeNextMove = delayAtPatrolPointMin + World.Random.NextSingle() * (delayAtPatrolPointMax - delayAtPatrolPointMin);
        patrolBehaviorState = PatrolBehaviorState.WaitingForNextMove;
        PlayRandom(patrolIdleAnimationList);
    }

    void Wait()
    {
        timeToWaitBeforeNextMove -= World.Time.Delta;
        if (timeToWaitBeforeNextMove >= 0) return;
        patrolPointIndex = patrolPointIndex + 1 < patrolPoints.Length ? patrolPointIndex + 1 : 0;
        patrolBehaviorState = PatrolBehaviorState.MovingToNextPatrolPoint;
        PlayRandom(patrolWalkAnimationList);
    }

    Transform? Destination => patrolPointIndex >= 0 && patrolPointIndex < patrolPoints.Length ? patrolPoints[patrolPointIndex] : null;

    void PlayRandom(Clip?[] clips)
    {
        if (clips.Length == 0) return;
        if (clips[World.Random.Next(clips.Length)] is { } clip) Get<ClipSet>()?.CrossFade(clip.Name, ClipFade, FadeScope.AllClips);
    }
}
