/*
 * Checks what the saved-data properties really put in the key-value store. The tests write through
 * a property and read the raw key, or the other way round, so the key spellings here are part of
 * the save format and renaming one would orphan existing saves. They cover game stats, whose first
 * read creates an entry, the data manager, whose reads do not, bool arrays kept as a length plus
 * one entry per element, and the older static counters.
 */
using Dashhound.Engine.Storage;
using Dashhound.Game.Tests.Support;

namespace Dashhound.Game.Tests.Core;

public sealed class SavedDataTests : RunScene
{
    IKeyValueStore Store => world.Store;
    GameStats Stats => Manager.gameStats;
    DataManager Data => DataManager.data!;

    [Fact]
    public void First_reads_of_game_stats_write_their_defaults_but_data_manager_reads_do_not()
    {
        // Has to come before the first read of CoinsCount, since that read itself creates the key.
        Assert.False(Store.HasKey("coins"));
        Assert.Equal(0, Stats.CoinsCount);
        Assert.True(Store.HasKey("coins"));
        // The fallback of -1 tells a stored zero from a missing entry.
        Assert.Equal(0, Store.GetInt("coins", -1));

        Assert.Equal("True", Stats.IsSoundOn);
        Assert.Equal("True", Store.GetString("issoundon"));

        Assert.Equal(0, Data.TotalCoins);
        Assert.Equal(1, Data.MusicIsOn);
        Assert.False(Store.HasKey("TotalCoins"));
        Assert.False(Store.HasKey("Music"));
    }

    [Fact]
    public void Upgrade_floats_are_seeded_as_integer_zero_and_keep_what_is_set()
    {
        Assert.Equal(0f, Stats.Magnet_Value);
        Assert.True(Store.HasKey("magnetValue"));
        Stats.Magnet_Value = 2.5f;
        Assert.Equal(2.5f, Stats.Magnet_Value);
        Assert.Equal(2.5f, Store.GetFloat("magnetValue"));
    }

    [Fact]
    public void Setting_a_property_writes_the_store_at_once()
    {
        Stats.CoinsCount = 1234;
        Stats.PlayerSelect = 3;
        Assert.Equal(1234, Store.GetInt("coins"));
        Assert.Equal(3, Store.GetInt("playerSelect"));
        // The coins member must follow the CoinsCount setter, so code reading either one sees the
        // same total.
        Assert.Equal(1234, Stats.coins);
    }

    [Fact]
    public void First_time_play_is_written_once()
    {
        Data.FirstTimePlay = 1;
        // A second assignment is ignored, even with a different value: both the property and the
        // store keep the 1.
        Data.FirstTimePlay = 0;
        Assert.Equal(1, Data.FirstTimePlay);
        Assert.Equal(1, Store.GetInt("FTP"));
    }

    [Theory]
    [InlineData(null, true, true)]   // absent: the caller's default
    [InlineData(null, false, false)]
    [InlineData(1, false, true)]
    [InlineData(0, true, false)]
    [InlineData(7, true, false)]     // damaged entry: false whatever the default
    public void Bool_encoding_reads(int? stored, bool callerDefault, bool expected)
    {
        // A null row stores nothing, so only there can the caller's default decide the result.
        if (stored is int v) Store.SetInt("StashkeepPlus:bool:flag", v);
        bool read = Stashkeep.GetBool(Store, "flag", callerDefault);
        Assert.Equal(expected, read);
    }

    [Fact]
    public void A_shorter_bool_array_reads_back_short_and_leaves_old_elements_unread()
    {
        Data.IsAlphabetPick = new[] { true, false, true, true, true };
        // Only the length and elements 0 and 1 are rewritten. Elements 2 to 4 keep the 1 from the
        // first save, and the stored length of 2 is what keeps them out of the next read.
        Data.IsAlphabetPick = new[] { false, true };

        Assert.Equal(new[] { false, true }, Data.IsAlphabetPick);
        Assert.Equal(2, Store.GetInt("StashkeepArray:Bool:L:IsAlphabetPick"));
        Assert.Equal(1, Store.GetInt("StashkeepPlus:bool:StashkeepArray:Bool:IsAlphabetPick1"));
        for (int i = 2; i < 5; i++) Assert.Equal(1, Store.GetInt("StashkeepPlus:bool:StashkeepArray:Bool:IsAlphabetPick" + i));
        Assert.Empty(Data.currentPlayer);
    }

    [Fact]
    public void A_long_bool_array_keeps_its_stored_keys_past_the_first_sixteen()
    {
        // The element keys are made once per name; an array longer than the first keys made must still
        // land every element under its own key, in the list form as in the array form.
        var picks = Enumerable.Range(0, 20).Select(i => i % 3 == 0).ToArray();
        Data.IsAlphabetPick = new[] { true, true };
        Data.IsAlphabetPick = picks;
        Assert.Equal(picks, Data.IsAlphabetPick);
        // Index 18 divides by three and is stored as 1; index 19 does not and is stored as 0.
        Assert.Equal(1, Store.GetInt("StashkeepPlus:bool:StashkeepArray:Bool:IsAlphabetPick18"));
        Assert.Equal(0, Store.GetInt("StashkeepPlus:bool:StashkeepArray:Bool:IsAlphabetPick19"));

        var kept = new List<bool> { true };
        // The list already holds one element, so this also shows that reading replaces its
        // contents: appending would leave 21 entries instead of 20.
        Assert.Equal(20, Stashkeep.GetBoolArray(Store, SaveKeys.IsAlphabetPick, kept));
        Assert.Equal(picks, kept);
        // Flips the last element from false to true, saves it in the list form and reads it in the
        // array form, which works only while both use the same keys.
        kept[19] = true;
        Stashkeep.SetBoolArray(Store, SaveKeys.IsAlphabetPick, kept);
        Assert.True(Data.IsAlphabetPick[19]);
    }

    [Fact]
    public void A_negative_saved_array_length_reads_as_empty()
    {
        // A negative length has to be caught before it is used as an array size, which would
        // throw.
        Store.SetInt("StashkeepArray:Bool:L:Owned", -3);
        Assert.Empty(Data.currentPlayer);
    }

    [Fact]
    public void Legacy_counters_load_with_their_current_values_as_defaults()
    {
        Game.bestScore = 42;
        Game.MegnetPowerCount = 5;
        // Only this counter has a stored value, so loading replaces it with 9 while the other two
        // keep the 42 and 5 set above.
        Store.SetInt("Boost Power", 9);
        Game.LoadGameSettings();
        Assert.Equal((42, 9, 5), (Game.bestScore, Game.boostPowerCount, Game.MegnetPowerCount));

        Game.Reset();
        // Reset writes a real zero for the best score, as the -1 fallback shows, but leaves the
        // boost count in the store alone.
        Assert.Equal(0, Store.GetInt("Best Score", -1));
        Assert.Equal(9, Store.GetInt("Boost Power"));
    }
}
