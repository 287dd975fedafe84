using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>Puts a notice away a few seconds after it was shown; shown again, it stays up for the full time again.</summary>
public sealed class NoticeTimeout : Behaviour
{
    public float Seconds = 3f;

    private float _left;

    public override void OnEnable() => _left = Seconds;

    public override void Update()
    {
        _left -= Time.DeltaTime;
        if (_left <= 0f)
        {
            SceneObject.SetActive(false);
        }
    }
}
