using Emberwing.Engine;
using Emberwing.Game.Ads;
using Emberwing.Sdk.Analytics;
using static Emberwing.Game.SceneData;

namespace Emberwing.Game.Level;

/// <summary>
/// One level from scene start to clear or fail: it plays the stored level with the stored dragon, runs the
/// countdown, counts kills, pays and unlocks on a clear, and serves the pause, clear and fail screens.
/// </summary>
public class gameplay : Component
{
    public const int LevelCount = 5;
    public const int DragonCount = 4;

    static readonly string[] ObjectiveTexts =
    [
        " Kill a deer within the given time to proceed",
        " Kill a rhino and a deer  within given time to clear this level",
        " Find and slay a deer, rhino and wolf",
        " You must kill a lion, rhino, wolf and deer",
        " Kill all the animals to complete this level",
    ];

    public SceneObject?[] levelsGround = [];
    public SceneObject?[] levelsFlying = [];
    public SceneObject?[] groundDragons = [];
    public SceneObject?[] flyingDragons = [];
    public SceneObject? pausePanel, failPanel, clearPanel;
    public SceneObject? gameplayPanel;
    public SceneObject? miniMap;
    public SceneObject? loading;
    public SceneObject? flyingButtons;
    public SceneObject? loadingAdPanel;
    public SceneObject? adNotAvailable;
    public SceneObject? rewardButton;
    public Button? nextButton;
    public int currentLevel;
    public int currentMode;
    public int cuurentEnvironment;
    public int selectedDragon;
    public int currentObjectives;
    public int[] objectives = [];
    public int[] totalTime = [];
    public int[] reward = [];
    public Label? timer;
    public Label? kills;
    public Label? gemsEarned;
    public Label? gemseTotal;
    public Label? instructionText;
    public int currentTime;
    public AudioSource? click;
    public AudioSource? music;
    public AudioSource? sounds;
    public string[] instructions = [];
    public AudioClip? success;
    public AudioClip? failed;
    /// <summary>Runtime: the stars this clear earned, and the level's best rating before it.</summary>
    public int stars;
    public int bestStars;

    State state;

    enum State { Playing, Paused, Cleared, Failed }

    bool Ended => state is State.Cleared or State.Failed;
    /// <summary>The level's whole countdown in seconds: twice its time value.</summary>
    public int Countdown => totalTime[currentLevel] * 2;
    /// <summary>The kills that clear the level in play.</summary>
    public int Objective => objectives[currentLevel];
    PrefStore Store => World.Store;

    protected override void OnCreated()
    {
        World.Time.Scale = 1;
        instructions = [.. ObjectiveTexts];
        selectedDragon = StoredIndex(PrefKeys.CurrentDragon, DragonCount - 1);
        cuurentEnvironment = StoredIndex(PrefKeys.CurrentEnvironment, (int)Environment.Sea);
        currentMode = StoredIndex(PrefKeys.CurrentMode, (int)Mode.Flying);
        currentLevel = StoredIndex(PrefKeys.CurrentLevel, LevelCount - 1);
        SetText(kills, "0 / " + Objective);
        SetText(instructionText, instructions[currentLevel]);
        if (currentMode == (int)Mode.Flying) At(flyingDragons, selectedDragon)?.SetActive(true);
        else
        {
            At(groundDragons, selectedDragon)?.SetActive(true);
            flyingButtons?.SetActive(false);
        }
        StartRoutine(nameof(Timer), Timer());
        currentTime = Countdown;
        if (Store.Read(PrefKeys.Music) == 0 && music != null) music.Volume = 0;
        if (Store.Read(PrefKeys.Sound) == 0 && sounds != null) sounds.Volume = 0;
        SetText(timer, CountdownText.AtStart(currentTime));
    }

    protected override void OnStarted()
    {
        At(currentMode == (int)Mode.Flying ? levelsFlying : levelsGround, currentLevel)?.SetActive(true);
        AdController.instance?.HideRecBannerAd();
    }

    protected override void OnFrame()
    {
        // A window in the background pauses the level, with no ad: the player is not there to see one. It stays
        // paused when the window returns.
        if (!World.Services.Device.HasFocus)
        {
            if (state == State.Playing) Hold();
            return;
        }
        if (!World.Services.Input.WentDown(Key.Escape)) return;
        if (state == State.Playing) pause();
        else if (state == State.Paused) resume();
    }

    IEnumerator<Wait> Timer()
    {
        while (true)
        {
            yield return Wait.Seconds(1);
            currentTime--;
            SetText(timer, CountdownText.Ticking(currentTime));
            if (currentTime <= 0)
            {
                CallLater(nameof(fail), 2);
                yield break;
            }
        }
    }

    public void enemyKilled()
    {
        if (success != null) sounds?.PlayOneShot(success);
        currentObjectives++;
        SetText(kills, currentObjectives + " / " + Objective);
        if (currentObjectives == Objective) CallLater(nameof(clear), 2);
    }

    public void clear()
    {
        // A level ends once: a clear after a fail, or a second clear, changes nothing.
        if (Ended) return;
        state = State.Cleared;
        BreakAd(static ads => ads.ShowInterstitialAd());
        ShowBreak(clearPanel);

        var earned = GemFlows.ClearPayout(reward[currentLevel], (Environment)cuurentEnvironment);
        Store.AddGems(earned);
        SetText(gemsEarned, earned.ToString(System.Globalization.CultureInfo.InvariantCulture));
        SetText(gemseTotal, Store.Read(PrefKeys.Gems).ToString(System.Globalization.CultureInfo.InvariantCulture));
        Store.LevelCleared((Mode)currentMode, (Environment)cuurentEnvironment, currentLevel);
        Rate();

        Record(currentMode == (int)Mode.Flying ? "Event_LevelCompleted Flying " : "Event_LevelCompleted Ground ");
        if (currentLevel == LevelCount - 1)
        {
            if (nextButton != null) nextButton.Interactable = false;
        }
        else Store.Write(PrefKeys.CurrentLevel, currentLevel + 1);
    }

    public void fail()
    {
        // Several animals may empty the health bar in one frame: only the first call ends the level.
        if (Ended) return;
        state = State.Failed;
        BreakAd(static ads => ads.ShowInterstitialAd());
        Record(currentMode != (int)Mode.Ground ? "Event_LevelFailed Flying " : "Event_LevelFailed Ground ");
        if (failed != null) sounds?.PlayOneShot(failed);
        ShowBreak(failPanel);
    }

    public void pause()
    {
        // The pause screen never covers a result: a level that has ended stays ended.
        if (Ended) return;
        BreakAd(static ads => ads.ShowInterstitialAdVelmo());
        click?.Play();
        Hold();
    }

    public void resume()
    {
        // The pause's ad steps end with it: no notice or banner comes up over the play.
        StopRoutine(nameof(showRecBanner));
        showAd();
        AdController.instance?.HideRecBannerAd();
        click?.Play();
        music?.Play();
        World.Time.Scale = 1;
        miniMap?.SetActive(true);
        gameplayPanel?.SetActive(true);
        pausePanel?.SetActive(false);
        state = State.Playing;
    }

    public void menu() => LoadScene(0);

    public void restart()
    {
        AdController.instance?.HideRecBannerAd();
        // Undoes the raise of a clear, so the same level plays again.
        Store.Write(PrefKeys.CurrentLevel, currentLevel);
        click?.Play();
        loading?.SetActive(true);
        World.Scenes.Load(World.Scenes.ActiveIndex);
        AdController.instance?.ShowRecBanner();
    }

    /// <summary>Reloads the scene, which plays the "currentLevel" that the clear has raised.</summary>
    public void next() => LoadScene(World.Scenes.ActiveIndex);

    public void rewardedAd()
    {
        click?.Play();
        // Offline or with no ad to show, the player is told so and the button stays.
        if (AdController.instance is not { RewardedAdReady: true } ads)
        {
            adNotAvailable?.SetActive(true);
            return;
        }
        rewardButton?.SetActive(false);
        ads.ShowRewardedAd();
    }

    /// <summary>Pays the base reward once more; the label then shows all that the level paid.</summary>
    public void doubleReward()
    {
        rewardButton?.SetActive(false);
        var basic = reward[currentLevel];
        Store.AddGems(basic);
        var paid = GemFlows.ClearPayout(basic, (Environment)cuurentEnvironment) + basic;
        SetText(gemsEarned, paid.ToString(System.Globalization.CultureInfo.InvariantCulture));
        SetText(gemseTotal, Store.Read(PrefKeys.Gems).ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public void showAd() => loadingAdPanel?.SetActive(false);

    public void buttonSound() => click?.Play();

    public void begin() => World.Time.Scale = 1;

    /// <summary>A break's ad, where the gate lets one through: the loading notice, the full-window ad, then the banner.</summary>
    void BreakAd(Action<AdController> show)
    {
        if (!AdGate.IsOpen(World)) return;
        loadingAdPanel?.SetActive(true);
        StartRoutine(nameof(disablePanel), disablePanel());
        if (AdController.instance is { } ads) show(ads);
        StartRoutine(nameof(showRecBanner), showRecBanner());
    }

    // Both wait in real time: the break that starts them has stopped scaled time.
    IEnumerator<Wait> disablePanel() => LoadingAdNotice.Hide(World, loadingAdPanel);

    IEnumerator<Wait> showRecBanner()
    {
        yield return Wait.RealSeconds(1);
        AdController.instance?.ShowRecBanner();
    }

    void Hold()
    {
        music?.Pause();
        state = State.Paused;
        ShowBreak(pausePanel);
    }

    void ShowBreak(SceneObject? panel)
    {
        World.Time.Scale = 0;
        miniMap?.SetActive(false);
        gameplayPanel?.SetActive(false);
        panel?.SetActive(true);
    }

    void LoadScene(int buildIndex)
    {
        AdController.instance?.HideRecBannerAd();
        click?.Play();
        loading?.SetActive(true);
        World.Scenes.Load(buildIndex);
        AdController.instance?.ShowRecBanner();
    }

    /// <summary>The clear's stars by the time left on the countdown; only a better rating than the stored one is kept.</summary>
    void Rate()
    {
        var (mode, environment) = ((Mode)currentMode, (Environment)cuurentEnvironment);
        bestStars = Store.Best(mode, environment, currentLevel);
        stars = Stars.For(currentTime, Countdown);
        Store.RecordStars(mode, environment, currentLevel, stars);
    }

    void Record(string prefix) =>
        AnalyticsRecorder.For(World).RecordDesignEvent($"{prefix}{cuurentEnvironment + 1}.{currentLevel + 1}");

    /// <summary>A stored index outside its range is brought into it, with a warning, rather than ending the level.</summary>
    int StoredIndex(string key, int last)
    {
        var stored = Store.Read(key);
        var index = Math.Clamp(stored, 0, last);
        if (index != stored) World.Log.Warn($"stored \"{key}\" is {stored}, outside 0 to {last}; playing {index}");
        return index;
    }
}
