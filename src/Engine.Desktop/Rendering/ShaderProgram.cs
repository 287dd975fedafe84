/*
 * Wraps one compiled Raylib shader: the constructor builds it or throws, Location turns a uniform
 * name into a cached index, and the setters hand values to rlgl at that index. Call Use before
 * Set, and pass only indices from this same object, because an index means nothing in another
 * program.
 */
using System.Numerics;
using Raylib_cs;

namespace Wrenchtown.Engine.Desktop.Rendering;

/// <summary>A compiled GLSL program with its uniform locations looked up once. Setters apply to the enabled program.</summary>
internal sealed unsafe class ShaderProgram : IDisposable
{
    private readonly Dictionary<string, int> _locations = new(StringComparer.Ordinal);
    private Shader _shader;

    public ShaderProgram(string vertex, string fragment)
    {
        _shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        // Raylib falls back to its default shader when a compile fails, so that id counts as a
        // failure just as 0 does.
        if (_shader.Id == 0 || _shader.Id == Rlgl.GetShaderIdDefault())
        {
            throw new InvalidOperationException("A renderer shader failed to compile; see the log above.");
        }
    }

    public uint Id => _shader.Id;

    /// <summary>The program as Raylib's shader, for its 2D drawing (full-screen passes).</summary>
    public Shader Raw => _shader;

    public void Use() => Rlgl.EnableShader(_shader.Id);

    public int Location(string name)
    {
        if (!_locations.TryGetValue(name, out int loc))
        {
            loc = Raylib.GetShaderLocation(_shader, name);
            // A name the program lacks is cached too, as -1, so it is looked up once and the
            // setters then skip it.
            _locations[name] = loc;
        }
        return loc;
    }

    public void Set(int loc, float v)
    {
        if (loc >= 0)
        {
            Rlgl.SetUniform(loc, &v, (int)ShaderUniformDataType.Float, 1);
        }
    }

    public void Set(int loc, int v)
    {
        if (loc >= 0)
        {
            Rlgl.SetUniform(loc, &v, (int)ShaderUniformDataType.Int, 1);
        }
    }

    public void Set(int loc, Vector2 v)
    {
        if (loc >= 0)
        {
            Rlgl.SetUniform(loc, &v, (int)ShaderUniformDataType.Vec2, 1);
        }
    }

    public void Set(int loc, Vector3 v)
    {
        if (loc >= 0)
        {
            Rlgl.SetUniform(loc, &v, (int)ShaderUniformDataType.Vec3, 1);
        }
    }

    public void Set(int loc, Vector4 v)
    {
        if (loc >= 0)
        {
            Rlgl.SetUniform(loc, &v, (int)ShaderUniformDataType.Vec4, 1);
        }
    }

    public void Set(int loc, ReadOnlySpan<Vector4> values)
    {
        // An empty span is skipped because fixed would yield a null pointer for it.
        if (loc >= 0 && !values.IsEmpty)
        {
            fixed (Vector4* p = values)
            {
                // The count is in vectors, not floats: two lamps pass 2 and upload eight floats.
                Rlgl.SetUniform(loc, p, (int)ShaderUniformDataType.Vec4, values.Length);
            }
        }
    }

    /// <summary>Uploads a matrix already in rlgl's convention (see <see cref="RaylibSpace.ToGl"/>).</summary>
    public void SetGl(int loc, Matrix4x4 gl)
    {
        if (loc >= 0)
        {
            Rlgl.SetUniformMatrix(loc, gl);
        }
    }

    public void Dispose()
    {
        // The handle is cleared after unloading, so a second Dispose finds id 0 and does nothing.
        if (_shader.Id != 0)
        {
            Raylib.UnloadShader(_shader);
            _shader = default;
        }
    }
}
