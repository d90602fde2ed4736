using Dashhound.Engine.Core;
using Dashhound.Engine.Diagnostics;
using Dashhound.Engine.Rendering;
using Dashhound.Engine.Storage;
using Dashhound.Engine.UI;
using Dashhound.Game.Audio;
using Dashhound.Game.Hud;

namespace Dashhound.Game.Daily;

/// <summary>One challenge word: its letters, the letter placed for each position, and the starting picks.</summary>
public sealed class Words
{
    public List<char> Alphabets = new();
    public List<Template> CollectableAlphabets = new();
    public List<bool> IsAlphabetPicked = new(16);
    /// <summary>Pictures per position; empty here, where the panel tints one tile per letter instead.</summary>
    public ProceduralTexture[] GreyAlphabet = Array.Empty<ProceduralTexture>(), GreenAlphabet = Array.Empty<ProceduralTexture>();

    public static Words Of(string text)
    {
        var w = new Words();
        foreach (char c in text)
        {
            w.Alphabets.Add(c);
            w.CollectableAlphabets.Add(LetterModels.For(c));
            w.IsAlphabetPicked.Add(false);
        }
        return w;
    }
}

/// <summary>
/// The daily letter challenge. Each local day has its own word; while a run is on, the HUD asks here for
/// a letter each time it is about to place a power-up, and gets the next letter not yet picked, or
/// nothing. Picked letters turn green on the run's panel; the whole word pays once, with a celebration.
/// A new day brings a new word and clears the picks.
/// </summary>
public sealed class _DailyChallengeManager : Behaviour, ILetterChallenge, ILetterSource
{
    static _DailyChallengeManager? instance;
    static _DailyChallengeManager() => ProcessStatics.Register(static () => instance = null);
    public static _DailyChallengeManager? Instance => ProcessStatics.IsCurrent(instance) ? instance : null;

    public static readonly Color GreyTile = Color.Rgb(150, 150, 168), GreenTile = Color.Rgb(88, 200, 72);

    public List<Words> _AllWords = new();
    public int currentChallenge;
    public Words? word;
    public List<bool> IsAlphabetPicked = new(16);
    public int currentIndex;
    public bool isChallengeComplete;
    public Image[] DailyChallengeText_Image = Array.Empty<Image>();
    /// <summary>The letter written on each tile of the panel.</summary>
    public Text[] DailyChallengeLetters = Array.Empty<Text>();
    public GameObject? dailyChallengePanel { get; set; }
    /// <summary>The word-complete celebration over the run.</summary>
    public GameObject? celebration;
    public Text? celebrationText;

    IKeyValueStore Store => World.Store;
    Action? warmLetters;

    protected override void Awake()
    {
        instance = this;
        // Made while the scene wakes, not at the start in a restart's first frame.
        warmLetters = WarmLetters;
        if (_AllWords.Count == 0) foreach (var w in LetterWords.All) _AllWords.Add(Words.Of(w));
        PrepareInvoke(nameof(HideCelebration));
    }

    protected override void Start()
    {
        RefreshDay();
        Initialize_Challenge_Data();
        World.FindObjectOfType<Scenes.SceneWarmup>(includeInactive: true)?.Add(warmLetters ??= WarmLetters);
        if (GameManager.Instance?.currentState == GameManager.GameState.HUDController) dailyChallengePanel?.SetActive(true);
    }

    /// <summary>On a new local day: the day's word, no picks, offering from its first letter, reward not yet paid.</summary>
    public bool RefreshDay()
    {
        var today = World.WallClock.Now;
        int day = LetterWords.DayNumber(today);
        bool changed = Store.GetInt(SaveKeys.LetterWordDay, 0) != day;
        if (changed)
        {
            int index = LetterWords.IndexFor(today) % Math.Max(1, _AllWords.Count);
            Store.SetInt(SaveKeys.LetterWordDay, day);
            LetterProgress.SetChallengeIndex(Store, index);
            LetterProgress.SetPicks(Store, new bool[_AllWords[index].Alphabets.Count]);
            LetterProgress.SetComplete(Store, false);
            LetterProgress.SetAlphabetIndex(Store, 0);
            if (GameManager.Instance is { } gm) gm.RewardDailyChallenge = 0;
            else Store.SetInt(SaveKeys.RewardDailyChallenge, 0);
            DebugLog.Log($"Word of the day: {new string(_AllWords[index].Alphabets.ToArray())}");
        }
        currentChallenge = Math.Clamp(LetterProgress.ChallengeIndex(Store), 0, _AllWords.Count - 1);
        isChallengeComplete = LetterProgress.IsComplete(Store);
        if (changed) Initialize_Challenge_Data();
        return changed;
    }

    public void Initialize_Challenge_Data()
    {
        currentIndex = LetterProgress.AlphabetIndex(Store);
        word = _AllWords[currentChallenge];
        LetterProgress.ReadPicks(Store, IsAlphabetPicked);
        if (IsAlphabetPicked.Count != word.Alphabets.Count)
        {
            IsAlphabetPicked.Clear();
            IsAlphabetPicked.AddRange(word.IsAlphabetPicked);
        }
        Paint();
    }

    void Paint()
    {
        if (word == null) return;
        int n = word.Alphabets.Count;
        for (int i = 0; i < DailyChallengeText_Image.Length; i++)
        {
            var tile = DailyChallengeText_Image[i];
            if (tile == null) continue;
            bool used = i < n;
            tile.gameObject.SetActive(used);
            if (!used) continue;
            bool picked = IsAlphabetPicked[i];
            if (picked && i < word.GreenAlphabet.Length) tile.sprite = word.GreenAlphabet[i];
            else if (!picked && i < word.GreyAlphabet.Length) tile.sprite = word.GreyAlphabet[i];
            tile.color = picked ? GreenTile : GreyTile;
            if (i < DailyChallengeLetters.Length && DailyChallengeLetters[i] != null) DailyChallengeLetters[i].text = LetterText(word.Alphabets[i]);
        }
    }

    public GameObject? GetAlphabet()
    {
        RefreshDay();
        if (isChallengeComplete || word == null) return null;
        int n = word.Alphabets.Count;
        if (n == 0) return null;
        if (currentIndex < n && !IsAlphabetPicked[currentIndex])
        {
            // From the spawn pool like the pickups: a picked or passed letter goes back and comes out again.
            var template = word.CollectableAlphabets[currentIndex];
            var letter = Track.SpawnPool.instance is { } pool
                ? pool.Spawn(template, System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity)
                : World.Instantiate(template);
            letter.name = PositionNames[currentIndex];
            currentIndex = (currentIndex + 1) % n;
            return letter;
        }
        currentIndex = (currentIndex + 1) % n;
        return null;
    }

    /// <summary>
    /// One sleeping copy of each letter of the day's word, built with the scene's other spares; one letter
    /// lies ahead at a time, and a word that changes at midnight builds its letters as they come.
    /// </summary>
    void WarmLetters()
    {
        if (word == null || isChallengeComplete || Track.SpawnPool.instance is not { } pool) return;
        foreach (var template in word.CollectableAlphabets) pool.Warm(template, 1);
    }

    static readonly string[] letterTexts = new string[128];

    // A tile's letter, made once per letter rather than each time the panel is painted.
    static string LetterText(char c) => c < letterTexts.Length ? letterTexts[c] ??= c.ToString() : c.ToString();

    // Letters are named by their position; the names are made once so a spawn makes no string.
    static readonly string[] PositionNames = { "0", "1", "2", "3", "4", "5", "6", "7", "8", "9" };

    public void UpdateIndexValue(int value)
    {
        if (word == null || value < 0 || value >= IsAlphabetPicked.Count) return;
        IsAlphabetPicked[value] = true;
        LetterProgress.SetPicks(Store, IsAlphabetPicked);
        if (!isChallengeComplete && !IsAlphabetPicked.Contains(false)) CompleteWord();
    }

    /// <summary>The whole word picked: no more letters today, and the reward once.</summary>
    void CompleteWord()
    {
        isChallengeComplete = true;
        LetterProgress.SetComplete(Store, true);
        MissionsLogic.Reach(Store, 8);
        var gm = GameManager.Instance;
        if (gm == null || gm.RewardDailyChallenge != 0) return;
        gm.RewardDailyChallenge = 1;
        gm.gameStats.CoinsCount += Balance.LetterWordReward;
        DebugLog.Log($"Wallet: the word of the day paid {Balance.LetterWordReward} coins");
        if (celebrationText != null) celebrationText.text = $"{new string(word!.Alphabets.ToArray())}!  +{Balance.LetterWordReward}";
        celebration?.SetActive(true);
        CancelInvoke(nameof(HideCelebration));
        Invoke(nameof(HideCelebration), 3f);
        SoundFxManager.instance?.chestBoxOpen?.Play();
        HudController.Instance?.dailyChallengePopUp?.SetActive(false);
    }

    public void HideCelebration() => celebration?.SetActive(false);
}
