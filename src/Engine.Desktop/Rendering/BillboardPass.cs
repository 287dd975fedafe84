/*
 * Draws particle effects as textured quads turned to the camera, over a scene whose depth is
 * already in the buffer. Draw sets the matrices and blend state, walks the effects once for alpha
 * blending and once for additive, and puts the state back. Particles and Flare choose place, size
 * and opacity, and Quad emits the corners into the batch Draw has open.
 */
using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;
using RlTexture = Raylib_cs.Texture2D;

namespace Wrenchtown.Engine.Desktop.Rendering;

/// <summary>Smoke, sparks, spray and lens flares as camera-facing quads of one soft round texture.</summary>
internal sealed class BillboardPass : IDisposable
{
    private RlTexture _glow;

    /// <summary>
    /// Needs an open Raylib window, because the texture is uploaded to the GPU here.
    /// </summary>
    public BillboardPass()
    {
        // White fading to transparent, so the vertex colour alone gives each quad its tint.
        var image = Raylib.GenImageGradientRadial(64, 64, 0f, new RlColor(255, 255, 255, 255), new RlColor(255, 255, 255, 0));
        _glow = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(_glow, TextureFilter.Bilinear);
    }

    /// <summary>
    /// Returns the number of quads emitted.
    /// </summary>
    public int Draw(IReadOnlyList<ParticleEffect> effects, CameraView view)
    {
        if (effects.Count == 0)
        {
            return 0;
        }
        int quads = 0;
        // Flushes what was batched earlier, which would otherwise be drawn with this view's
        // matrices.
        Rlgl.DrawRenderBatchActive();
        var savedProjection = Rlgl.GetMatrixProjection();
        var savedModelView = Rlgl.GetMatrixModelview();
        Rlgl.SetMatrixProjection(RaylibSpace.ToGl(view.Projection));
        Rlgl.SetMatrixModelView(RaylibSpace.ToGl(view.View));
        Rlgl.EnableDepthTest();
        // Quads are still hidden by nearer solid surfaces but write no depth, so they do not cut
        // holes in one another.
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableColorBlend();
        // Alpha-blended effects go first, so smoke does not cover the light that sparks and flares
        // add.
        foreach (bool additive in new[] { false, true })
        {
            Rlgl.SetBlendMode(additive ? BlendMode.Additive : BlendMode.Alpha);
            Rlgl.SetTexture(_glow.Id);
            Rlgl.Begin(DrawMode.Quads);
            foreach (var e in effects)
            {
                bool isAdditive = e.Kind is EffectKind.Sparks or EffectKind.LensFlare;
                if (isAdditive != additive || (view.Camera.CullingMask & (1 << e.SceneObject.Layer)) == 0)
                {
                    continue;
                }
                quads += e.Kind == EffectKind.LensFlare ? Flare(e, view) : Particles(e, view);
            }
            Rlgl.End();
            // Draws the batch while this pass's blend mode and matrices are still set.
            Rlgl.DrawRenderBatchActive();
        }
        Rlgl.SetTexture(0);
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedModelView);
        return quads;
    }

    /// <summary>
    /// Clearing the handle makes a second call do nothing.
    /// </summary>
    public void Dispose()
    {
        if (_glow.Id != 0)
        {
            Raylib.UnloadTexture(_glow);
            _glow = default;
        }
    }

    private static int Particles(ParticleEffect e, CameraView view)
    {
        var c = e.Color;
        int n = 0;
        foreach (var p in e.Particles)
        {
            var pos = RaylibSpace.Point(p.Position);
            if (view.DistanceSquared(pos) > view.FarClip * view.FarClip)
            {
                continue;
            }
            float life = p.Life01;
            // Smoke fades in over the first sixth of its life, then out: at 0.1 the factor is 0.6
            // * 0.9 = 0.54. Others start at full strength and drop late, still 0.75 at half life.
            float alpha = e.Kind switch
            {
                EffectKind.Smoke => c.A * MathF.Min(life * 6f, 1f) * (1f - life),
                _ => c.A * (1f - (life * life)),
            };
            Quad(pos, p.Size * 0.5f, view, c, alpha);
            n++;
        }
        return n;
    }

    private static int Flare(ParticleEffect e, CameraView view)
    {
        if (!e.IsPlaying)
        {
            return 0;
        }
        var pos = RaylibSpace.Point(e.Transform.Position);
        var toCamera = view.Position - pos;
        float dist = toCamera.Length();
        // The lower limit also keeps the division by dist below away from zero; the dot product
        // rejects flares behind the camera.
        if (dist < 0.05f || dist > view.FarClip || Vector3.Dot(view.Forward, -toCamera) <= 0f)
        {
            return 0;
        }
        // Pulled towards the viewer so the lamp's own glass does not hide it.
        pos += toCamera / dist * MathF.Min(e.Size, dist * 0.5f);
        // Grows 2% per metre, so at 50 m the flare is twice its size and stays visible.
        float half = e.Size * 0.5f * (1f + (dist * 0.02f));
        Quad(pos, half, view, e.Color, e.Color.A);
        // A fainter streak, three times as wide but only 0.24 of the glow's height.
        Quad(pos, half * 3f, view, e.Color, e.Color.A * 0.3f, squash: 0.08f);
        return 2;
    }

    private static void Quad(Vector3 centre, float half, CameraView view, Color c, float alpha, float squash = 1f)
    {
        var right = view.Right * half;
        var up = view.Up * (half * squash);
        // Clamps before the cast, so an overbright 1.2 gives 255 instead of wrapping.
        static byte B(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f);
        Rlgl.Color4ub(B(c.R), B(c.G), B(c.B), B(alpha));
        V(centre - right - up, 0, 1);
        V(centre + right - up, 1, 1);
        V(centre + right + up, 1, 0);
        V(centre - right + up, 0, 0);

        // The texture coordinate comes first because Vertex3f stores the current one with the
        // vertex.
        static void V(Vector3 p, float u, float v)
        {
            Rlgl.TexCoord2f(u, v);
            Rlgl.Vertex3f(p.X, p.Y, p.Z);
        }
    }
}
