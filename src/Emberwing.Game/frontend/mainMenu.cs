/*
 * Turns clicks on the menu into stored choices and, in the end, into the load of a level scene.
 * The choices build on one another: the mode decides which environments are open, and mode and
 * environment together decide which levels are. Each choice goes straight to the preference store,
 * which LastHunt, LevelTiles and the scene load read back, so the screens pass nothing to each
 * other directly. Starting a game shows the loading screen, may show an ad, and begins the load
 * after a fixed delay; LoadingProgress follows it through the load handle kept here. The sound and
 * music switches use the same store and are applied again when the menu starts.
 */
using Emberwing.Engine;
using Emberwing.Game.Ads;
using Emberwing.Game.Level;
using Emberwing.Sdk.Analytics;
using static Emberwing.Game.SceneData;
using Environment = Emberwing.Game.Level.Environment;

namespace Emberwing.Game.Frontend;

/// <summary>The menu scene's controller: mode, environment and level choice, switches, starting a level.</summary>
public class mainMenu : Component
{
    /// <summary>Seconds from <see cref="startGame"/> to the load of the level scene.</summary>
    public const float StartDelay = 2;

    /// <summary>Half of the ad gate of the menu and the levels; true for the whole run.</summary>
    public static bool showAds = true;

    public Label? gems;
    /// <summary>
    /// Indexed by level, from 0, like the pictures in levelsImages, levelSelected and
    /// levelsUnselected.
    /// </summary>
    public Button?[] levels = [];
    public Button? environmentNext;
    public Button? modeNext;
    public Button? playButton;
    /// <summary>
    /// These count from the city, as do the two locks: 1 is the city and 2 the sea. The images and
    /// selector pictures count from the village, so the city's image is environmentImage2.
    /// </summary>
    public Button? environmentButton1, environmentButton2;
    public Image? environmentImage1, environmentImage2, environmentImage3;
    public Image?[] modeButton = [];
    public Image?[] levelsImages = [];
    public Picture?[] modeSelected = [], modeUnSelected = [];
    public Picture?[] levelSelected = [], levelsUnselected = [];
    public Picture? enviroSelector1, enviroSelector2, enviroSelector3;
    public Picture? enviroUnSelector1, enviroUnSelector2, enviroUnSelector3;
    public SceneObject? loadingScreen;
    public SceneObject? loadingAdPanel;
    public SceneObject? environmentLock1, environmentLock2;
    public SceneObject? adNotAvailable;
    public Slider? loadingBar;
    /// <summary>The level scene's load once it has started, for the loading bar.</summary>
    public SceneLoad? loading;
    public AudioSource? click, music, sounds;
    public Button? soundOnButton, soundOffButton;
    public Button? nusicOnButton, musicOffButton;
    public Label? versionText;

    /// <summary>
    /// The focus state last acted on; OnFrame compares against it to notice a change.
    /// </summary>
    bool musicResting;

    PrefStore Store => World.Store;

    protected override void OnStarted()
    {
        World.Time.Scale = 1;
        Store.StartOfMenu();
        // Only a stored 0 is acted on; with any other value the volume and the buttons stay as the
        // scene has them. The "on" button is the one left pressable, since it is what the player
        // needs next.
        if (Store.Read(PrefKeys.Music) == 0)
        {
            if (music != null) music.Volume = 0;
            SetInteractable(nusicOnButton, true);
            SetInteractable(musicOffButton, false);
        }
        if (Store.Read(PrefKeys.Sound) == 0)
        {
            if (sounds != null) sounds.Volume = 0;
            SetInteractable(soundOnButton, true);
            SetInteractable(soundOffButton, false);
        }
        if (AdController.initialized) AdController.instance?.HideRecBannerAd();
        AnalyticsRecorder.For(World).Initialize();
    }

    protected override void OnFrame()
    {
        // The music rests while the window is in the background.
        var away = !World.Services.Device.HasFocus;
        // Acts only when focus changes, so Pause and Play are called once per change and not on
        // every frame. A menu that opens with focus leaves the music as it is.
        if (away == musicResting) return;
        musicResting = away;
        if (away) music?.Pause();
        else music?.Play();
    }

    public void modeSelection(int i)
    {
        // The number is both the stored mode and the index into the mode pictures, so anything but
        // 0 or 1 is dropped before it is written.
        if (i is < 0 or > 1) return;
        // Once this key exists LastHunt.Known is true, and the title offers Continue from then on.
        Store.Write(PrefKeys.CurrentMode, i);
        Show(At(modeButton, i), At(modeSelected, i));
        if (i != 0) Show(At(modeButton, 0), At(modeUnSelected, 0));
        else Show(At(modeButton, 1), At(modeUnSelected, 1));
        SetInteractable(modeNext, true);
    }

    /// <summary>Shows the stored mode chosen, so that a returning player can go straight on; a new player chooses first.</summary>
    public void modeSelection()
    {
        if (LastHunt.Known(Store)) modeSelection((int)Store.StoredMode());
    }

    public void environmentSelection(int i) => Store.Write(PrefKeys.CurrentEnvironment, i);

    /// <summary>The city opens after two village levels of the stored mode, the sea after two city levels.</summary>
    public void environmentSelection()
    {
        // Everything is locked first because the checks below only unlock; otherwise an
        // environment opened for one mode would stay open after a switch to the other.
        environmentLock1?.SetActive(true);
        environmentLock2?.SetActive(true);
        SetInteractable(environmentButton1, false);
        SetInteractable(environmentButton2, false);
        var mode = Store.StoredMode();
        if (Store.IsOpen(mode, Environment.City))
        {
            environmentLock1?.SetActive(false);
            SetInteractable(environmentButton1, true);
        }
        if (Store.IsOpen(mode, Environment.Sea))
        {
            environmentLock2?.SetActive(false);
            SetInteractable(environmentButton2, true);
        }
    }

    /// <summary>Chooses the stored environment when it is open in the stored mode, else the furthest open one before it.</summary>
    public void lastEnvironment() => ChooseEnvironment(LastHunt.World(Store, Store.StoredMode()));

    public void environment1() => ChooseEnvironment(Environment.Village);

    public void environment2() => ChooseEnvironment(Environment.City);

    public void environment3() => ChooseEnvironment(Environment.Sea);

    public void levelNext()
    {
        LockAllLevels();
        var stored = Store.Read(PrefKeys.CurrentEnvironment);
        // environmentSelection(int) stores its number unchecked, so a value outside the three
        // environments can arrive here; every level then stays locked.
        if (stored is < 0 or > 2) return;
        var mode = Store.StoredMode();
        if (stored == (int)Environment.Village) World.Log.Debug(mode == Mode.Flying ? "flying" : "ground");
        OpenLevels(mode, (Environment)stored);
    }

    public void levelSelection(int i)
    {
        if (i < 0 || i >= levelsImages.Length) return;
        Show(levelsImages[i], At(levelSelected, i));
        // Only a tile still showing its own selected picture goes back to plain; a tile with some
        // other picture keeps it.
        for (var j = 0; j < levelsImages.Length; j++)
            if (j != i && levelsImages[j] is { } image && image.Picture == At(levelSelected, j) && At(levelsUnselected, j) is { } plain)
                image.Picture = plain;
        Store.Write(PrefKeys.CurrentLevel, i);
    }

    public void startGame()
    {
        loadingScreen?.SetActive(true);
        if (AdGate.IsOpen(World))
        {
            loadingAdPanel?.SetActive(true);
            StartRoutine(nameof(disablePanel), disablePanel());
            AdController.instance?.ShowInterstitialAd();
            AdController.instance?.ShowRecBanner();
        }
        // Runs whether or not an ad was shown. LoadingProgress fills the first 40% of its bar over
        // this same delay, so the two must share the constant.
        CallLater(nameof(loadScene), StartDelay);
    }

    /// <summary>
    /// Level scenes follow the environments by one: 0, the village, loads scene 1, and 2, the sea,
    /// loads scene 3. Setting the handle moves the loading bar from the timed wait to the real
    /// progress.
    /// </summary>
    public void loadScene() => loading = World.Scenes.LoadAsync(Store.Read(PrefKeys.CurrentEnvironment) + 1);

    public void soundOn() => Switch(PrefKeys.Sound, true, sounds, soundOnButton, soundOffButton);

    public void soundOff() => Switch(PrefKeys.Sound, false, sounds, soundOnButton, soundOffButton);

    public void musicOn() => Switch(PrefKeys.Music, true, music, nusicOnButton, musicOffButton);

    public void musicOff() => Switch(PrefKeys.Music, false, music, nusicOnButton, musicOffButton);

    /// <summary>Offline or with no ad to show, the player is told so.</summary>
    public void rewardedAd()
    {
        if (AdController.instance is { RewardedAdReady: true } ads) ads.ShowRewardedAd();
        else adNotAvailable?.SetActive(true);
    }

    public void showAd() => loadingAdPanel?.SetActive(false);

    public void showRec() => AdController.instance?.ShowRecBanner();

    public void hideRecBanner() => AdController.instance?.HideRecBannerAd();

    public void exitAd()
    {
        if (!AdGate.IsOpen(World)) return;
        loadingAdPanel?.SetActive(true);
        StartRoutine(nameof(disablePanel), disablePanel());
        AdController.instance?.ShowInterstitialAdVelmo();
        StartRoutine(nameof(showRecBanner), showRecBanner());
    }

    public void exit() => World.Services.Device.Quit();

    public void moreGames() => World.Services.Device.OpenLink(StoreLinks.For(World).MoreGames);

    public void rateUs() => World.Services.Device.OpenLink(StoreLinks.For(World).RateUs);

    public void buttonSound() => click?.Play();

    // On real time, as in a level: the ad that the notice waits for holds scaled time.
    IEnumerator<Wait> disablePanel() => LoadingAdNotice.Hide(World, loadingAdPanel);

    IEnumerator<Wait> showRecBanner()
    {
        yield return Wait.RealSeconds(1);
        AdController.instance?.ShowRecBanner();
    }

    void ChooseEnvironment(Environment environment)
    {
        // Stored without asking whether the environment is open; lastEnvironment passes an open
        // one, and for clicks the disabled buttons are the guard.
        Store.Write(PrefKeys.CurrentEnvironment, (int)environment);
        SetInteractable(environmentNext, true);
        Show(environmentImage1, environment == Environment.Village ? enviroSelector1 : enviroUnSelector1);
        Show(environmentImage2, environment == Environment.City ? enviroSelector2 : enviroUnSelector2);
        Show(environmentImage3, environment == Environment.Sea ? enviroSelector3 : enviroUnSelector3);
        LockAllLevels();
        OpenLevels(Store.StoredMode(), environment);
    }

    void LockAllLevels()
    {
        foreach (var level in levels) SetInteractable(level, false);
    }

    /// <summary>Levels 0 up to the stored progress are open; progress 5 (all cleared) opens the last button too.</summary>
    void OpenLevels(Mode mode, Environment environment)
    {
        // Progress 2 enables levels 0, 1 and 2. This never disables a button, so callers run
        // LockAllLevels first or levels of the previous choice stay open.
        var open = Store.Read(ProgressKeys.Of(mode, environment));
        for (var i = 0; i <= open && i < levels.Length; i++) SetInteractable(levels[i], true);
    }

    void Switch(string key, bool on, AudioSource? source, Button? onButton, Button? offButton)
    {
        Store.Write(key, on ? 1 : 0);
        // The source goes fully on or off; the player's chosen volumes are set apart from it, by
        // AudioSettings on the audio service.
        if (source != null) source.Volume = on ? 1 : 0;
        SetInteractable(onButton, !on);
        SetInteractable(offButton, on);
    }

    static void Show(Image? image, Picture? picture)
    {
        // With no picture to show, the image keeps the one it has.
        if (image != null && picture != null) image.Picture = picture;
    }
}
