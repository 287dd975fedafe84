using System.Reflection;

namespace Wrenchtown.Engine.Desktop;

/// <summary>
/// Finds the layers of this backend so that new ones plug in without touching the window: every
/// public <see cref="IDesktopLayer"/> here with a parameterless constructor, plus the input and UI
/// classes by their agreed names (<c>DesktopInput.Poll(GameRuntime)</c>, <c>UI.UiRenderer.Draw(GameRuntime)</c>)
/// when they are plain classes. The fallback input is used only when nothing else provides input.
/// </summary>
public static class DesktopLayers
{
    public static List<IDesktopLayer> Discover(IEnumerable<IDesktopLayer> extra)
    {
        var asm = typeof(DesktopLayers).Assembly;
        var layers = new List<IDesktopLayer>(extra);
        foreach (var t in asm.GetExportedTypes())
        {
            if (t.IsClass && !t.IsAbstract && typeof(IDesktopLayer).IsAssignableFrom(t) && t != typeof(FallbackInputLayer)
                && t.GetConstructor(Type.EmptyTypes) != null && !layers.Exists(l => l.GetType() == t))
            {
                layers.Add((IDesktopLayer)Activator.CreateInstance(t)!);
            }
        }
        AddByName(layers, asm, "Wrenchtown.Engine.Desktop.DesktopInput", "Poll", input: true);
        AddByName(layers, asm, "Wrenchtown.Engine.Desktop.UI.UiRenderer", "Draw", input: false);
        if (!layers.Exists(l => l.ProvidesInput))
        {
            layers.Add(new FallbackInputLayer());
        }
        // Only the highest-ordered input layer reads the devices.
        var inputs = layers.Where(l => l.ProvidesInput).OrderBy(l => l.Order).ToList();
        foreach (var extraInput in inputs.Take(inputs.Count - 1))
        {
            layers.Remove(extraInput);
        }
        return layers.Select((l, i) => (l, i)).OrderBy(p => p.l.Order).ThenBy(p => p.i).Select(p => p.l).ToList();
    }

    private static void AddByName(List<IDesktopLayer> layers, Assembly asm, string typeName, string method, bool input)
    {
        var t = asm.GetType(typeName);
        if (t == null || typeof(IDesktopLayer).IsAssignableFrom(t) || t.GetConstructor(Type.EmptyTypes) == null)
        {
            return;
        }
        var m = t.GetMethod(method, BindingFlags.Public | BindingFlags.Instance, [typeof(GameRuntime)]);
        if (m == null)
        {
            return;
        }
        var call = (Action<GameRuntime>)Delegate.CreateDelegate(typeof(Action<GameRuntime>), Activator.CreateInstance(t), m);
        layers.Add(new CallLayer(call, input));
    }

    private sealed class CallLayer(Action<GameRuntime> call, bool input) : IDesktopLayer
    {
        public int Order => input ? 0 : 500;

        public bool ProvidesInput => input;

        public void BeforeFrame(GameRuntime rt)
        {
            if (input)
            {
                call(rt);
            }
        }

        public void DrawOverlay(GameRuntime rt)
        {
            if (!input)
            {
                call(rt);
            }
        }
    }
}
