/*
 * Runs a whole frame of 3D drawing through Render, which owns the order of the steps. It syncs the
 * static batches, sorts the cameras, draws or reuses one shadow map for the main camera, and then
 * calls DrawCamera for each camera in turn. Afterwards it restores Raylib's state, presents the
 * scaled view, frees unused meshes and builds queued detail levels. The batcher, mesh cache and
 * frame counter are shared by the shadow, warm-up and camera steps, so a mesh uploaded by one is
 * found ready by the next.
 */
using Raylib_cs;

namespace Wrenchtown.Engine.Desktop.Rendering;

/// <summary>
/// Draws the run's scene for every enabled camera: cameras with a target texture first, then the
/// screen cameras, each in ascending depth. Static renderers are drawn from merged batches, the rest
/// one by one; opaque first, then outlines, then transparent surfaces back to front, then billboards.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private readonly TextureCache _textures = new();
    private readonly MeshCache _meshes = new();
    private readonly StaticBatcher _batcher = new();
    private readonly LitPass _lit;
    private readonly SkyPass _sky;
    private readonly ShadowPass _shadow;
    private readonly OutlinePass _outline;
    private readonly BillboardPass _billboards;
    private readonly ScaledView _scaled = new();
    /// <summary>
    /// Holds the same batcher, mesh cache and level queue as this class, so collecting a view's
    /// items can upload meshes and queue coarser levels that Render builds at the end of the frame.
    /// </summary>
    private readonly DrawList _draws;
    private readonly List<Camera> _cameras = new();
    private readonly List<MeshRenderer> _casters = new();
    private readonly LodQueue _lods = new();
    /// <summary>
    /// Counts calls to Render, starting at 1; the mesh and outline caches measure age by it, so it
    /// must only go up.
    /// </summary>
    private long _frame;

    // A frame that rebuilds this many cells of batches has a new scene in it.
    private const int NewSceneCells = 8;

    public SceneRenderer()
    {
        _lit = new LitPass(_textures);
        _sky = new SkyPass(_textures);
        _shadow = new ShadowPass();
        _outline = new OutlinePass();
        _billboards = new BillboardPass();
        _draws = new DrawList(_batcher, _meshes, _lods);
    }

    public RenderStats Stats { get; } = new();

    /// <summary>Draws every camera of the run; call between BeginDrawing and the overlay.</summary>
    public void Render(GameRuntime rt, IReadOnlyList<IDesktopLayer> layers)
    {
        long started = System.Diagnostics.Stopwatch.GetTimestamp();
        _frame++;
        Stats.Clear();
        // Flushes what Raylib has batched so far, so that it is drawn with the state it was queued
        // under and not with the state set below.
        Rlgl.DrawRenderBatchActive();
        var world = rt.Render;
        // Must come before the shadow, warm-up and camera steps, which all read the batches and
        // the dynamic list it brings up to date.
        _batcher.Sync(world);
        Stats.StaticBatches = _batcher.Batches.Count;
        Stats.DynamicRenderers = _batcher.Dynamic.Count;
        Stats.BatchRebuilds = _batcher.RebuildsThisFrame;
        int screenW = Raylib.GetRenderWidth();
        int screenH = Raylib.GetRenderHeight();

        _cameras.Clear();
        foreach (var c in world.ActiveCameras)
        {
            if (c.IsActiveAndEnabled)
            {
                _cameras.Add(c);
            }
        }
        _cameras.Sort(static (a, b) =>
        {
            // False sorts before true, so cameras with a target texture come first and screen
            // cameras can show what they drew this frame. Equal depths fall back on MadeOrder,
            // because List.Sort is not stable and the order could otherwise flicker.
            int t = (a.TargetTexture == null).CompareTo(b.TargetTexture == null);
            if (t != 0)
            {
                return t;
            }
            int d = a.Depth.CompareTo(b.Depth);
            return d != 0 ? d : a.MadeOrder.CompareTo(b.MadeOrder);
        });
        // With no camera nothing else would clear the window, so it gets a plain dark background.
        if (_cameras.Count == 0)
        {
            Raylib.ClearBackground(new Raylib_cs.Color(20, 20, 24, 255));
        }

        // The list is already sorted, so the fallback is the screen camera of lowest depth. The
        // shadow map is aimed for this one view and then used by every camera drawn in the frame.
        var main = Camera.Main ?? _cameras.Find(c => c.TargetTexture == null);
        bool shadowsOn = false;
        if (main != null && QualitySettings.ShadowsEnabled)
        {
            var mainView = new CameraView(main, main.PixelWidth, main.PixelHeight);
            shadowsOn = DrawShadows(world, mainView, screenW, screenH);
        }
        // Warming up follows the shadow step and precedes the cameras, so their first draws find
        // meshes and textures ready.
        bool newScene = _batcher.RebuildsThisFrame >= NewSceneCells;
        if (newScene)
        {
            Warm(world, screenW, screenH);
        }

        // When Begin returns false the cameras draw straight to the window, and the view size is
        // then the window's own.
        bool scaled = _scaled.Begin(QualitySettings.RenderScale, screenW, screenH, RenderSettings.ScreenEffects);
        int viewW = scaled ? _scaled.Width : screenW;
        int viewH = scaled ? _scaled.Height : screenH;
        foreach (var camera in _cameras)
        {
            Stats.Cameras++;
            if (camera.TargetTexture != null)
            {
                var target = RenderTargets.Ensure(camera.TargetTexture);
                Raylib.BeginTextureMode(target);
                DrawCamera(rt, world, new CameraView(camera, target.Texture.Width, target.Texture.Height), shadowsOn, layers);
                Raylib.EndTextureMode();
            }
            else
            {
                if (scaled)
                {
                    // Cameras with targets were sorted first, so once this is bound no later
                    // camera in the loop switches to another texture.
                    _scaled.Bind();
                }
                Rlgl.Viewport(0, 0, viewW, viewH);
                DrawCamera(rt, world, new CameraView(camera, viewW, viewH), shadowsOn, layers);
            }
        }
        // Present draws with Raylib's own 2D calls, which expect depth testing off and the default
        // shader and blending.
        RestoreRaylibState();
        if (scaled)
        {
            _scaled.Present(screenW, screenH, main);
        }
        // Runs after all drawing, so meshes used this frame carry its number. Levels are built
        // last too, and show from the next frame. The budget may be overshot by one chain: with
        // three of 5,000 triangles waiting, 8,000 allows two, leaving the third queued.
        _meshes.EndFrame(_frame);
        // A new scene's first frame is still behind the loading screen: make every level it asked for.
        _lods.Run(newScene ? int.MaxValue : LodQueue.FrameBudget);
        Rlgl.DrawRenderBatchActive();
        Stats.SubmitMs = System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds;
    }

    public void Dispose()
    {
        _batcher.Dispose();
        _meshes.Dispose();
        _textures.Dispose();
        _lit.Dispose();
        _sky.Dispose();
        _shadow.Dispose();
        _outline.Dispose();
        _billboards.Dispose();
        _scaled.Dispose();
    }

    private static void RestoreRaylibState()
    {
        Rlgl.DisableShader();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(1);
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(BlendMode.Alpha);
    }

    /// <summary>
    /// A new scene's first frame, still behind the loading screen: uploads every mesh and texture it
    /// can draw and readies every shader state, so the frames after it do not stall on first use.
    /// </summary>
    private void Warm(RenderWorld world, int screenW, int screenH)
    {
        // Null is put in from the start, so the untextured case is warmed as well even if no
        // material lacks a texture now.
        var textures = new HashSet<Texture2D?>(ReferenceEqualityComparer.Instance) { null };
        foreach (var r in world.ActiveRenderers)
        {
            foreach (var m in r.SharedMaterials)
            {
                textures.Add(m.MainTexture);
            }
        }
        foreach (var r in _batcher.Dynamic)
        {
            if (r.DrawnMesh is { } mesh)
            {
                _meshes.Get(mesh, _frame);
            }
        }
        // The smallest chunk: its pixels do not matter, only the states it is drawn in.
        var chunk = _batcher.Batches.SelectMany(b => b.Chunks).MinBy(c => c.IndexCount);
        // Without static batches there is no chunk to draw with, and the shader warm-up is
        // skipped.
        if (chunk != null)
        {
            _lit.Warm(chunk, textures, _shadow);
        }
        Rlgl.Viewport(0, 0, screenW, screenH);
    }

    /// <summary>
    /// Returns whether the shadow map can be used this frame, either freshly drawn or kept. It
    /// gathers the casters and digests them first, so that an unchanged scene costs no draw calls.
    /// </summary>
    private bool DrawShadows(RenderWorld world, CameraView mainView, int screenW, int screenH)
    {
        int size = QualitySettings.GetQualityLevel() >= 4 ? 2048 : 1024;
        if (!_shadow.Aim(RenderSettings.Sun, mainView, QualitySettings.ShadowDistance, size))
        {
            return false;
        }
        // The map is drawn again only when what it shows changed: the sun, its aim, the static
        // batches or a moving caster. Redrawing every frame costs a few milliseconds, and redrawing
        // every other frame made frame times uneven.
        var frustum = _shadow.LightFrustum;
        var digest = new CasterDigest(_batcher.Batches);
        _casters.Clear();
        foreach (var r in _batcher.Dynamic)
        {
            var mesh = r.DrawnMesh;
            if (!r.CastShadows || mesh == null)
            {
                continue;
            }
            // A caster too small to see casts a shadow too small to see.
            var box = RaylibSpace.Box(r.Bounds);
            // Tested against the light's frustum and not the camera's, since an object out of view
            // can still throw its shadow into it. Casters dropped here also stay out of the
            // digest, so their movement causes no redraw.
            if (!frustum.Intersects(box) || mainView.IsSpeck(box))
            {
                continue;
            }
            _casters.Add(r);
            digest.Add(r, mesh, _shadow.AimedTexelSize * 0.5f);
        }
        if (_shadow.Reuse(digest.Value))
        {
            // The early return leaves ShadowDraws and ShadowRedraws at the zero set by Clear.
            return true;
        }
        _shadow.Begin(digest.Value);
        foreach (var b in _batcher.Batches)
        {
            if (!b.CastShadows || b.Material.Transparent)
            {
                continue;
            }
            foreach (var chunk in b.Chunks)
            {
                if (frustum.Intersects(chunk.Bounds))
                {
                    // Batched vertices are already in world space, so the item is marked as
                    // identity and carries no model matrix.
                    _shadow.Draw(new DrawItem { Chunk = chunk, Identity = true });
                    Stats.ShadowDraws++;
                }
            }
        }
        foreach (var r in _casters)
        {
            var gpu = _meshes.Get(r.DrawnMesh!, _frame);
            var model = RaylibSpace.Model(r.Transform.LocalToWorldMatrix);
            var mats = r.SharedMaterials;
            // Submesh i is drawn with material i, and whichever list is longer has its tail
            // ignored: three submeshes with two materials cast shadows from the first two.
            for (int i = 0; i < mats.Count && i < gpu.SubMeshes.Length; i++)
            {
                if (mats[i].Transparent)
                {
                    continue;
                }
                foreach (var chunk in gpu.SubMeshes[i])
                {
                    _shadow.Draw(new DrawItem { Chunk = chunk, Model = model });
                    Stats.ShadowDraws++;
                }
            }
        }
        _shadow.End(screenW, screenH);
        Stats.ShadowRedraws++;
        return true;
    }

    private void DrawCamera(GameRuntime rt, RenderWorld world, CameraView view, bool shadowsOn, IReadOnlyList<IDesktopLayer> layers)
    {
        var camera = view.Camera;
        var bg = camera.BackgroundColor;
        // Skybox also clears to the background colour, which shows if the world has no skybox.
        // Depth keeps the colours of cameras drawn earlier, so this one is layered over them. Any
        // other value clears nothing.
        switch (camera.ClearFlags)
        {
            case CameraClearFlags.Skybox:
            case CameraClearFlags.SolidColor:
                Rlgl.ClearColor(B(bg.R), B(bg.G), B(bg.B), 255);
                Rlgl.ClearScreenBuffers();
                break;
            case CameraClearFlags.Depth:
                GlNative.ClearDepth();
                break;
        }
        // One draw list serves all cameras, so its items must be drawn before the next camera
        // collects.
        _draws.Collect(view, _frame);
        int maxLights = QualitySettings.PixelLightCount;

        // The full state is set again for each camera, because the previous one ends with blending
        // on and, if there are layers, with depth testing off.
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(1);
        Rlgl.DisableColorBlend();
        _lit.BeginView(world, view, shadowsOn ? _shadow : null);
        foreach (var item in _draws.Opaque)
        {
            _lit.Draw(item, maxLights);
            Count(item);
        }
        _lit.EndView();

        // After the opaque surfaces, on the far plane: only the pixels they left empty are shaded.
        if (camera.ClearFlags == CameraClearFlags.Skybox && world.Skybox != null)
        {
            _sky.Draw(world.Skybox, view);
        }

        if (world.ActiveOutlines.Count > 0)
        {
            Stats.DrawCalls += _outline.Draw(world.ActiveOutlines, view, _frame);
        }

        // Transparent surfaces are still hidden by nearer opaque ones, but write no depth, so they
        // do not cut out what is blended after them. The lit pass is begun anew because the sky
        // and outline passes use shaders of their own.
        if (_draws.Transparent.Count > 0)
        {
            Rlgl.EnableColorBlend();
            Rlgl.SetBlendMode(BlendMode.Alpha);
            Rlgl.DisableDepthMask();
            _lit.BeginView(world, view, shadowsOn ? _shadow : null);
            foreach (var item in _draws.Transparent)
            {
                _lit.Draw(item, maxLights);
                Count(item);
            }
            _lit.EndView();
            // The next camera clears before it sets its own state, and GL does not clear depth
            // while depth writes are off.
            Rlgl.EnableDepthMask();
        }
        // Needed even after the transparent pass, which is skipped when the view has no such
        // surfaces.
        Rlgl.EnableColorBlend();
        Stats.Billboards += _billboards.Draw(world.ActiveEffects, view);
        DrawLayers3D(rt, view, layers);
    }

    private void Count(in DrawItem item)
    {
        Stats.DrawCalls++;
        Stats.Triangles += item.Chunk.IndexCount / 3;
    }

    private static void DrawLayers3D(GameRuntime rt, CameraView view, IReadOnlyList<IDesktopLayer> layers)
    {
        if (layers.Count == 0)
        {
            return;
        }
        // Raylib applies matrices when a batch is flushed. This flush keeps earlier shapes on the
        // old matrices, and the one after the loop draws the layers' shapes before those matrices
        // are put back.
        Rlgl.DrawRenderBatchActive();
        var savedProjection = Rlgl.GetMatrixProjection();
        var savedModelView = Rlgl.GetMatrixModelview();
        Rlgl.SetMatrixProjection(RaylibSpace.ToGl(view.Projection));
        Rlgl.SetMatrixModelView(RaylibSpace.ToGl(view.View));
        Rlgl.EnableDepthTest();
        foreach (var layer in layers)
        {
            layer.Draw3D(rt, view.Camera);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedModelView);
    }

    /// <summary>
    /// Clamping comes before the cast so that bright colours do not wrap round: 1.2 gives 255, and
    /// 0.5 is cut from 127.5 to 127.
    /// </summary>
    private static byte B(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f);
}
