using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>
/// Stands for "every interface canvas" in photo mode: while its object is switched off, each canvas that was
/// showing is put away (all but the photo mode's own), and they come back as they were when it is switched on.
/// </summary>
public sealed class PhotoCanvases : Behaviour
{
    public Canvas? Keep;

    private readonly List<SceneObject> _hidden = new();

    public override void OnDisable()
    {
        _hidden.Clear();
        foreach (var canvas in Scene.FindObjectsOfType<Canvas>())
        {
            if (canvas != Keep && canvas.SceneObject.ActiveSelf)
            {
                _hidden.Add(canvas.SceneObject);
                canvas.SceneObject.SetActive(false);
            }
        }
    }

    public override void OnEnable()
    {
        foreach (var o in _hidden)
        {
            if (!o.IsDestroyed)
            {
                o.SetActive(true);
            }
        }
        _hidden.Clear();
    }
}
