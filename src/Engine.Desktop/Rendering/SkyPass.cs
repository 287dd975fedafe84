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
    private const int Around = 48;
    private const int Up = 24;

    private readonly GpuChunk _dome;
    private readonly int _viewRotProj, _tex0, _tex1, _count, _blend, _top, _horizon, _ground, _tint;

    public SkyPass(TextureCache textures)
    {
        _textures = textures;
        _p = new ShaderProgram(ShaderSources.SkyVertex, ShaderSources.SkyFragment);
        _viewRotProj = _p.Location("viewRotProj");
        _tex0 = _p.Location("texture0");
        _tex1 = _p.Location("texture1");
        _count = _p.Location("textures");
        _blend = _p.Location("blend");
        _top = _p.Location("skyTop");
        _horizon = _p.Location("skyHorizon");
        _ground = _p.Location("ground");
        _tint = _p.Location("tint");
        _dome = Dome();
    }

    /// <summary>
    /// A sphere of directions round the eye, rows from straight down to straight up and columns all the
    /// way round with the seam's column doubled, so the panorama's u runs 0..1 without wrapping.
    /// </summary>
    private static GpuChunk Dome()
    {
        var vertices = new List<GpuVertex>();
        for (int j = 0; j <= Up; j++)
        {
            float pitch = (j / (float)Up * MathF.PI) - (MathF.PI * 0.5f);
            for (int i = 0; i <= Around; i++)
            {
                float u = i / (float)Around;
                float yaw = (u - 0.5f) * MathF.Tau;
                // The engine's frame (+Z forward) for the panorama, Raylib's (Z mirrored) for the position.
                var e = new Vector3(MathF.Sin(yaw) * MathF.Cos(pitch), MathF.Sin(pitch), MathF.Cos(yaw) * MathF.Cos(pitch));
                vertices.Add(new GpuVertex
                {
                    Position = new Vector3(e.X, e.Y, -e.Z),
                    Normal = e,
                    Uv = new Vector2(u, (pitch / MathF.PI) + 0.5f),
                    Color = 0xFFFFFFFFu,
                });
            }
        }
        var indices = new List<ushort>();
        int row = Around + 1;
        for (int j = 0; j < Up; j++)
        {
            for (int i = 0; i < Around; i++)
            {
                ushort a = (ushort)((j * row) + i);
                ushort b = (ushort)(a + 1);
                ushort c = (ushort)(a + row);
                ushort d = (ushort)(c + 1);
                indices.AddRange([a, c, b, b, c, d]);
            }
        }
        return GpuChunk.Upload(vertices.ToArray(), indices.ToArray());
    }

    public void Draw(Material sky, CameraView view)
    {
        var a = sky.GetTexture("_Tex");
        var b = sky.GetTexture("_Tex1");
        if (a == null && b != null)
        {
            (a, b) = (b, null);
        }
        float blend = Math.Clamp(sky.GetFloat("_SkyBlend"), 0f, 1f);
        // Outside a cross-fade one panorama shows: one lookup a pixel instead of two.
        if (b != null && blend >= 0.999f)
        {
            (a, b) = (b, null);
        }
        else if (blend <= 0.001f)
        {
            b = null;
        }
        int count = a == null ? 0 : b == null ? 1 : 2;
        Rlgl.EnableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableColorBlend();
        _p.Use();
        // The view's turn without its position: the dome stays centred on the eye.
        var rot = view.View;
        rot.M41 = 0f;
        rot.M42 = 0f;
        rot.M43 = 0f;
        _p.SetGl(_viewRotProj, RaylibSpace.ToGl(rot * view.Projection));
        _p.Set(_tex0, 0);
        _p.Set(_tex1, 1);
        _p.Set(_count, count);
        _p.Set(_blend, blend);
        var colors = SkyColors.From(sky);
        _p.Set(_top, colors.Top);
        _p.Set(_horizon, colors.Horizon);
        _p.Set(_ground, colors.Ground);
        var tint = sky.Color;
        _p.Set(_tint, new Vector4(tint.R, tint.G, tint.B, 1f));
        ColorGrade.Set(_p, RenderSettings.ScreenEffects);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(_textures.Get(a));
        Rlgl.ActiveTextureSlot(1);
        Rlgl.EnableTexture(_textures.Get(b ?? a));
        _dome.Draw();
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableShader();
        Rlgl.EnableDepthMask();
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose()
    {
        _dome.Dispose();
        _p.Dispose();
    }
}
