/*
 * Compiles and links a vertex and a fragment shader, then ties their uniform blocks and samplers
 * to fixed binding points and texture units. Buffers and textures bound there thus serve different
 * programs without being bound again. Set writes to the program in use, so Use has to come first.
 */
using System.Text;

namespace Palisade.Desktop.Rendering;

/// <summary>A linked pair of shaders.</summary>
internal sealed unsafe class ShaderProgram : IDisposable
{
    public const uint FrameBlock = 0, CopiesBlock = 1;
    public const int PictureUnit = 0, ShadowUnit = 1, MaskUnit = 2;

    private readonly uint _id = Gl.CreateProgram();
    private readonly Dictionary<string, int> _locations = [];

    /// <summary>
    /// Failing to compile or link throws a StartupException. Blocks and samplers can only be looked
    /// up once linking has succeeded.
    /// </summary>
    public ShaderProgram(string name, string vertexSource, string fragmentSource)
    {
        Attach($"{name}.vert", Gl.VertexShader, vertexSource);
        Attach($"{name}.frag", Gl.FragmentShader, fragmentSource);
        Gl.LinkProgram(_id);
        Verify(name, _id, Gl.LinkStatus, Gl.GetProgramiv, Gl.GetProgramInfoLog);

        BindBlock("Frame", FrameBlock);
        BindBlock("Copies", CopiesBlock);
        Use();
        Set("picture", PictureUnit);
        Set("shadowMap", ShadowUnit);
        Set("mask", MaskUnit);
    }

    public void Use() => Gl.UseProgram(_id);

    public void Set(string name, int value) => Gl.Uniform1i(Locate(name), value);

    public void Set(string name, Vector4 value) => Gl.Uniform4fv(Locate(name), 1, &value);

    public void Dispose() => Gl.DeleteProgram(_id);

    /// <summary>
    /// The query and log functions are passed in because GL has separate ones for shaders and
    /// programs, with the same signatures.
    /// </summary>
    private static void Verify(
        string name, uint id, int status, delegate* unmanaged<uint, int, int*, void> query,
        delegate* unmanaged<uint, int, int*, byte*, void> readLog)
    {
        const int Capacity = 1024;
        int succeeded, length;
        query(id, status, &succeeded);
        if (succeeded != 0) return;

        var log = stackalloc byte[Capacity];
        readLog(id, Capacity, &length, log);
        // Drivers may report many lines, of which only the first goes into the message.
        var firstLine = Encoding.UTF8.GetString(log, length).Split('\n')[0];
        throw new StartupException($"The shader content/shaders/{name} does not compile: {firstLine}");
    }

    private void Attach(string name, int kind, string source)
    {
        var shader = Gl.CreateShader(kind);
        // A null length array tells GL to read up to the zero byte that Ascii appends.
        fixed (byte* text = Gl.Ascii(source)) Gl.ShaderSource(shader, 1, &text, null);
        Gl.CompileShader(shader);
        Verify(name, shader, Gl.CompileStatus, Gl.GetShaderiv, Gl.GetShaderInfoLog);
        Gl.AttachShader(_id, shader);
        // Only marks the shader: GL keeps it while it is attached and frees it along with the
        // program.
        Gl.DeleteShader(shader);
    }

    private void BindBlock(string name, uint binding)
    {
        fixed (byte* text = Gl.Ascii(name))
        {
            // A negative index means that this variant has no active block of that name, and
            // nothing is bound.
            if (Gl.GetUniformBlockIndex(_id, text) is >= 0 and var block) Gl.UniformBlockBinding(_id, block, binding);
        }
    }

    private int Locate(string name)
    {
        if (_locations.TryGetValue(name, out var location)) return location;
        // A uniform that the variant lacks is kept as -1, which GL ignores when a value is set, so
        // callers need not know which variants use it.
        fixed (byte* text = Gl.Ascii(name)) return _locations[name] = Gl.GetUniformLocation(_id, text);
    }
}
