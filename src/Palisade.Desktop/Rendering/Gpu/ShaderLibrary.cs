/*
 * Builds a program from its source files and defines on first use, keeps it until Dispose, and
 * makes it current each time, so that uniforms can be set on it straight away.
 */
namespace Palisade.Desktop.Rendering;

/// <summary>Compiles the variants of the shaders in a folder as they are asked for.</summary>
internal sealed class ShaderLibrary(string folder, ShaderOptions always) : IDisposable
{
    private readonly Dictionary<(string, ShaderOptions), ShaderProgram> _programs = [];

    public ShaderProgram Use(string name, ShaderOptions options)
    {
        if (!_programs.TryGetValue((name, options), out var program))
        {
            // The key leaves out the options in always, as they are the same for the whole
            // library.
            program = _programs[(name, options)] = Compile(name, options | always);
        }

        program.Use();
        return program;
    }

    public void Dispose()
    {
        foreach (var program in _programs.Values) program.Dispose();
    }

    private ShaderProgram Compile(string name, ShaderOptions options)
    {
        var defines = Enum.GetValues<ShaderOptions>()
            .Where(option => (options & option) != 0)
            .Select(option => $"#define {option.ToString().ToUpperInvariant()}\n");
        // GLSL wants #version before anything else, and the defines before the code that tests
        // them. Textured with Small gives TEXTURED and SMALL.
        var head = "#version 330 core\n" + string.Concat(defines) + Read("frame.glsl");
        return new ShaderProgram(name, head + Read("place.glsl") + Read($"{name}.vert"), head + Read($"{name}.frag"));
    }

    /// <summary>
    /// Restarts the numbering, so that a compile error names the line within its own file.
    /// </summary>
    private string Read(string file) => "#line 1\n" + PlainFile.ReadExistingText(Path.Combine(folder, file), ContentLibrary.MostBytes);
}
