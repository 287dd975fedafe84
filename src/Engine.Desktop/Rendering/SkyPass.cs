using System.Numerics;
using Raylib_cs;

namespace Wrenchtown.Engine.Desktop.Rendering;

/// <summary>
/// Paints the sky behind everything: the panoramas "_Tex" and "_Tex1" of the sky material blended by
/// "_SkyBlend", or a gradient from its "_SkyColor", "_HorizonColor" and "_GroundColor" when it has no
/// textures; tinted by its "_Color".
/// </summary>
internal sealed class SkyPass : IDisposable
{
    private readonly ShaderProgram _p;
    private readonly TextureCache _textures;
    private readonly GpuChunk _triangle;
    private readonly int _invViewProj, _tex0, _tex1, _count, _blend, _top, _horizon, _ground, _tint;

    public SkyPass(TextureCache textures)
    {
        _textures = textures;
        _p = new ShaderProgram(ShaderSources.SkyVertex, ShaderSources.SkyFragment);
        _invViewProj = _p.Location("invViewProj");
        _tex0 = _p.Location("texture0");
        _tex1 = _p.Location("texture1");
        _count = _p.Location("textures");
        _blend = _p.Location("blend");
        _top = _p.Location("skyTop");
        _horizon = _p.Location("skyHorizon");
        _ground = _p.Location("ground");
        _tint = _p.Location("tint");
        GpuVertex V(float x, float y) => new() { Position = new Vector3(x, y, 0f), Color = 0xFFFFFFFFu };
        _triangle = GpuChunk.Upload([V(-1, -1), V(3, -1), V(-1, 3)], [0, 1, 2]);
    }

    public void Draw(Material sky, CameraView view)
    {
        var a = sky.GetTexture("_Tex");
        var b = sky.GetTexture("_Tex1");
        if (a == null && b != null)
        {
            (a, b) = (b, null);
        }
        int count = a == null ? 0 : b == null ? 1 : 2;
        Rlgl.EnableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableColorBlend();
        _p.Use();
        var inv = Matrix4x4.Invert(view.ViewProjection, out var i) ? i : Matrix4x4.Identity;
        _p.SetGl(_invViewProj, RaylibSpace.ToGl(inv));
        _p.Set(_tex0, 0);
        _p.Set(_tex1, 1);
        _p.Set(_count, count);
        _p.Set(_blend, sky.GetFloat("_SkyBlend"));
        var colors = SkyColors.From(sky);
        _p.Set(_top, colors.Top);
        _p.Set(_horizon, colors.Horizon);
        _p.Set(_ground, colors.Ground);
        var tint = sky.Color;
        _p.Set(_tint, new Vector4(tint.R, tint.G, tint.B, 1f));
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(_textures.Get(a));
        Rlgl.ActiveTextureSlot(1);
        Rlgl.EnableTexture(_textures.Get(b ?? a));
        _triangle.Draw();
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableShader();
        Rlgl.EnableDepthMask();
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose()
    {
        _triangle.Dispose();
        _p.Dispose();
    }
}
