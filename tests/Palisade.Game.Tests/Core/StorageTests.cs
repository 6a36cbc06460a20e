/*
 * Checks what the game's saved values look like in the store and that they come back after a
 * restart. One MemorySaveFile outlives the hosts: Quit ends a session, and Restart starts a new
 * host on the same file. Reading through Run.Store shows the stored form, while LocalDataTool and
 * StoredKey show what the game sees.
 */
namespace Palisade.Game.Tests;

public sealed class StorageTests : HostFixture
{
    private readonly MemorySaveFile _file = new();

    public StorageTests() => Restart();

    [Fact]
    public void Values_survive_a_restart_under_hidden_keys()
    {
        LocalDataTool.SetInt("Energy", 7);
        // The text is enciphered here by hand, and GetSecretString below must be able to decipher
        // it.
        LocalDataTool.SetString("Gem", Global.ConductEncryption("12"));
        LocalDataTool.SetString("Blank", "");
        LocalDataTool.SetSecretString("Slots", new Dictionary<int, string> { [3] = "é" });
        Run.Quit();
        Restart();

        Assert.False(Run.Store.Has("Energy"));
        // Only the name is hidden for an integer; its value lies in the store as a plain 7.
        Assert.Equal(7, Run.Store.GetInt(StringHelper.Encode("Energy")));
        Assert.Equal("12", LocalDataTool.GetSecretString("Gem", "0"));
        // A blank text counts as no value, so the caller's default is returned.
        Assert.Equal("default", LocalDataTool.GetSecretString("Blank", "default"));
        Assert.Equal("é", LocalDataTool.GetSecretString("Slots", new Dictionary<int, string>())[3]);
    }

    // Saved games depend on this text; it was made with another implementation of the cipher.
    [Fact]
    public void The_cipher_text_never_changes() => Assert.Equal("/5PgJ2WZH+XHZOGOMamKAA==", Global.ConductEncryption("Energy"));

    [Theory]
    [InlineData("00000000000000000000000000000000")]
    [InlineData("123")]
    public void A_key_that_does_not_fit_is_refused_and_the_save_is_kept(string key)
    {
        LocalDataTool.SetInt("Energy", 7);
        // Ends the first session, so the value is in the file before a host is tried with the
        // other key.
        Run.Quit();

        var options = GameBoot.Options with { SaveFile = _file, Settings = GameBoot.DefaultSettings.With("SaveKey", key) };
        // The refusal comes while the host is being created, and its message must not reveal the
        // key.
        Assert.DoesNotContain(key, Assert.Throws<StartupException>(() => GameBoot.CreateHost(options)).Message);
        Restart();
        Assert.Equal(7, LocalDataTool.GetInt("Energy"));
    }

    // A time before 2038 is the integer that older games wrote and read; a later one is text, which they take as absent
    // and so as a new player's, rather than as a time wrapped to 1901.
    [Theory]
    [InlineData(2_147_483_000L, 2_147_483_000, "")]
    [InlineData(2_147_483_648L, 0, "2147483648")]
    [InlineData(4_102_444_800L, 0, "4102444800")]
    public void A_time_is_written_as_older_games_read_it_and_read_back_as_it_was(long seconds, int asInteger, string asText)
    {
        StoredKey.PlainTime("LastRotaryTableTime").Value = seconds;
        Run.Quit();
        Restart();

        // The largest int is 2,147,483,647. The second case is one above it, so the integer reads
        // 0 and the digits are found as text.
        Assert.Equal((asInteger, asText), (Run.Store.GetInt("LastRotaryTableTime"), Run.Store.GetString("LastRotaryTableTime")));
        Assert.Equal(seconds, StoredKey.PlainTime("LastRotaryTableTime").Value);
    }

    [Fact]
    public void A_time_saved_by_an_older_game_is_read_as_it_is()
    {
        Run.Store.SetInt("LastRotaryTableTime", -2_147_483_614);
        // The negative number is not shifted by 2^32, which would make it 2,147,483,682.
        Assert.Equal(-2_147_483_614L, StoredKey.PlainTime("LastRotaryTableTime").Value);
    }

    [Fact]
    public void A_wrapped_dictionary_is_two_lists_of_which_the_shorter_counts()
    {
        Assert.Equal("""{"keys":[1],"values":["a"]}""", JsonHelper.ToJson(new Serialization<int, string>(new() { [1] = "a" })));
        // Key 2 has no partner in the shorter list, so it is dropped without an error.
        var read = JsonHelper.FromJson<Serialization<int, int>>("""{"keys":[1,2],"values":[5]}""");
        Assert.Equal(new Dictionary<int, int> { [1] = 5 }, read.ToDictionary());
    }

    private void Restart() => Start("", options => options with { SaveFile = _file });
}
