namespace Palisade.Game.Tests;

public sealed class StorageTests : HostFixture
{
    private readonly MemorySaveFile _file = new();

    public StorageTests() => Restart();

    [Fact]
    public void Values_survive_a_restart_under_hidden_keys()
    {
        LocalDataTool.SetInt("Energy", 7);
        LocalDataTool.SetString("Gem", Global.ConductEncryption("12"));
        LocalDataTool.SetString("Blank", "");
        LocalDataTool.SetSecretString("Slots", new Dictionary<int, string> { [3] = "é" });
        Run.Quit();
        Restart();

        Assert.False(Run.Store.Has("Energy"));
        Assert.Equal(7, Run.Store.GetInt(StringHelper.Encode("Energy")));
        Assert.Equal("12", LocalDataTool.GetSecretString("Gem", "0"));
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
        Run.Quit();

        var options = GameBoot.Options with { SaveFile = _file, Settings = GameBoot.DefaultSettings.With("SaveKey", key) };
        Assert.DoesNotContain(key, Assert.Throws<StartupException>(() => GameBoot.CreateHost(options)).Message);
        Restart();
        Assert.Equal(7, LocalDataTool.GetInt("Energy"));
    }

    [Fact]
    public void A_wrapped_dictionary_is_two_lists_of_which_the_shorter_counts()
    {
        Assert.Equal("""{"keys":[1],"values":["a"]}""", JsonHelper.ToJson(new Serialization<int, string>(new() { [1] = "a" })));
        var read = JsonHelper.FromJson<Serialization<int, int>>("""{"keys":[1,2],"values":[5]}""");
        Assert.Equal(new Dictionary<int, int> { [1] = 5 }, read.ToDictionary());
    }

    private void Restart() => Start("", options => options with { SaveFile = _file });
}
