/*
 * Checks how YAML definitions are resolved and how mistakes in them are reported. The first test
 * reads a resolved definition straight from the library; the second goes on through a host and
 * instantiates a template, since some mistakes concern components and their fields.
 */
namespace Palisade.Engine.Tests;

public sealed class ContentTests
{
    [Fact]
    public void Definitions_inherit_override_append_and_pass_variables_down()
    {
        var library = ContentLibrary.FromYaml("""
            palette: { red: "#ff0000" }
            things:
              hat: { defaults: { cloth: "#000000", size: 1 }, colour: $cloth*0.5, label: "hat ${size}" }
              base: { parts: [a], gone: 1, head: { extends: $headgear, kept: 1 } }
              knight: { extends: base, vars: { cloth: $red, headgear: hat }, parts+: [b], gone: ~, head: { added: 2 } }
            """);

        // Base names its head's parent only as $headgear, which knight fills with hat. The same
        // vars turn hat's default black cloth to red, and half of that is (0.5, 0, 0), while size
        // keeps its default 1.
        var knight = library.Get("things", "knight");

        // The null given to gone removes the inherited key, and extends and vars do not appear as
        // entries.
        Assert.Equal(["parts", "head"], knight.Entries.Select(entry => entry.Key));
        Assert.Equal(["a", "b"], knight.ItemsOf("parts").Select(item => item.AsText()));
        var head = knight.Get("head");
        Assert.Equal((new Color(0.5f, 0, 0), "hat 1", 1, 2),
            (head.Get("colour").AsColor(), head.Text("label"), head.Int("kept"), head.Int("added")));
    }

    [Theory]
    [InlineData("at: [1, 2]", "at: expected 3 numbers")]
    [InlineData("colour: red", "colour: unknown field")]
    [InlineData("extends: nothing", "extends: there is no 'nothing'")]
    [InlineData("extends: thing", "extends: this definition refers to itself")]
    [InlineData("scale: $size", "scale: there is no variable 'size'")]
    [InlineData("components: { Nothing: {} }", "Nothing: there is no such component")]
    [InlineData("components: { Light: { range: far } }", "range: 'far' is not a number")]
    [InlineData("components: { PostProcess: { profile: none } }", "profile: there is no 'none'")]
    public void A_mistake_names_its_file_line_and_field(string line, string message)
    {
        using var host = new Host(new HostOptions { Content = ContentLibrary.FromYaml($"objects:\n  thing:\n    {line}") });

        var error = Assert.Throws<ContentException>(() => host.Assets.Get<Template>("thing").Instantiate());

        Assert.StartsWith($"inline.yaml:3: {message}", error.Message);
    }
}
