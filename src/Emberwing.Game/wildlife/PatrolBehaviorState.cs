/*
 * The two phases PatrolBehavior alternates between, starting with the walk.
 */
namespace Emberwing.Game.Wildlife;

public enum PatrolBehaviorState
{
    MovingToNextPatrolPoint = 0,
    WaitingForNextMove = 1,
}
