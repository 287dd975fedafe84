/*
 * Remaps agents' ground positions into the picture's unscaled rectangle, then applies one shared
 * scale and offset to place their icons. SetData supplies the world area and the window, and has
 * to give an area with width and height before positions mean anything, because the remapping
 * divides by both. Registration pairs each agent with an icon copied from the prefab. Each fixed
 * step then recomputes the offset from the player's pose and moves every icon by it, while the
 * buttons and keypad change the scale in between.
 */
using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Game.Minimap;

/// <summary>
/// The map window: the map picture slides under its frame to keep the player in the middle, stopping at the
/// picture's edges, where the player's icon moves off-centre instead; every agent's icon follows and turns.
/// </summary>
public sealed class Minimap : Behaviour
{
    public const float DEFAULT_SCALE_STEP = 0.25f;
    public const string AlreadyRegistered = "Player already registered in minimap";

    public Rect _worldMapRect;
    public RectTransform? _iconsRoot;
    public RectTransform? _rootUi;
    public MapAgentGraphics? _agentGraphicsPrefab;
    public Button? _scaleUp;
    public Button? _scaleDown;
    public float _scaleStep = DEFAULT_SCALE_STEP;

    public readonly List<IMinimapAgent> _agents = new();
    public readonly Dictionary<IMinimapAgent, MapAgentGraphics> _agentToGraphicsMap = new();
    public IMinimapAgent? _playerAgent;
    public RectTransform? _playerRect;
    public RectTransform? _rectTransform;
    public Vector2 _mapOffset;
    public Rect _currentUiRect;
    /// <summary>
    /// The furthest the picture may shift from centre on either axis, in UI units; kept at zero or
    /// above.
    /// </summary>
    public float _mapUiBorder;
    public float _mapScale = 1f;
    public float _mapUIHalfSize;

    // The picture's size at scale 1; the window draws it at this size times the scale.
    private Vector2 _baseSize;

    public override void Awake()
    {
        _rectTransform = GetComponent<RectTransform>();
        _baseSize = _rectTransform?.SizeDelta ?? Vector2.Zero;
        _mapScale = Transform.LocalScale.X;
        ApplyScale();
        _scaleUp?.OnClick.AddListener(ScaleUp);
        _scaleDown?.OnClick.AddListener(ScaleDown);
    }

    /// <summary>
    /// Icons take their parent when registered, so a new iconsRoot here does not move those already
    /// made.
    /// </summary>
    public void SetData(Vector3 startPointPosition, Vector3 endPointPosition, RectTransform iconsRoot, RectTransform mapRoot)
    {
        _worldMapRect = MapUtils.CalculateBorders(startPointPosition, endPointPosition);
        _iconsRoot = iconsRoot;
        _rootUi = mapRoot;
        _scaleStep = DEFAULT_SCALE_STEP;
        CalculateBorder();
    }

    public void RegisterPlayer(IMinimapAgent agent)
    {
        if (_playerAgent != null)
        {
            Log.Error(AlreadyRegistered);
            return;
        }
        Register(agent);
        _playerAgent = agent;
        // With no prefab Register makes no icon, so this stays null while the map still follows
        // the agent.
        _playerRect = _agentToGraphicsMap.TryGetValue(agent, out var g) ? g.RectTransform : null;
    }

    public void UnregisterPlayer(IMinimapAgent agent)
    {
        // The agent must own the icon stored as the player's; any other agent is logged and left
        // registered.
        if (_playerRect == null || !_agentToGraphicsMap.TryGetValue(agent, out var g) || g.RectTransform != _playerRect)
        {
            Log.Error($"Can't unregister player {agent}");
            return;
        }
        Unregister(agent);
        _playerAgent = null;
        _playerRect = null;
    }

    public void Register(IMinimapAgent agent)
    {
        if (_agents.Contains(agent) || _agentGraphicsPrefab == null)
        {
            return;
        }
        var icon = SceneObject.Instantiate(_agentGraphicsPrefab.SceneObject, _iconsRoot?.Transform);
        icon.SetActive(true);
        var graphics = icon.GetComponent<MapAgentGraphics>()!;
        _agentToGraphicsMap[agent] = graphics;
        if (agent.MapIcon != null)
        {
            graphics.Icon.Sprite = agent.MapIcon;
        }
        if (!string.IsNullOrEmpty(agent.Name))
        {
            icon.Name = agent.Name;
        }
        graphics.Icon.Color = agent.IconColor;
        _agents.Add(agent);
        // The player's arrow stays on top of every icon registered after it.
        _playerRect?.Transform.SetAsLastSibling();
    }

    /// <summary>
    /// Leaves the player fields alone; UnregisterPlayer clears them after calling this.
    /// </summary>
    public void Unregister(IMinimapAgent agent)
    {
        _agents.Remove(agent);
        if (_agentToGraphicsMap.Remove(agent, out var g))
        {
            SceneObject.Destroy(g.SceneObject);
        }
    }

    public void ScaleUp()
    {
        _mapScale += _scaleStep;
        Rescale();
    }

    public void ScaleDown()
    {
        // Never smaller than the window's own size of the picture.
        if (_baseSize.X * (_mapScale - DEFAULT_SCALE_STEP) < _baseSize.X)
        {
            return;
        }
        _mapScale -= _scaleStep;
        Rescale();
    }

    public override void Update()
    {
        if (Input.GetKeyUp(Key.KeypadPlus))
        {
            ScaleUp();
        }
        if (Input.GetKeyUp(Key.KeypadMinus))
        {
            ScaleDown();
        }
    }

    public override void FixedUpdate()
    {
        // The offset has to be settled first, since every icon below adds it.
        PlaceMap();
        _currentUiRect = LocalRect();
        foreach (var agent in _agents)
        {
            if (!_agentToGraphicsMap.TryGetValue(agent, out var g))
            {
                continue;
            }
            var pose = agent.Pose;
            var q = MapUtils.GetRemappedRectPosition(_worldMapRect, _currentUiRect, Vector3Ex.FromXZ(pose.Position));
            g.RectTransform.AnchoredPosition = (_mapScale * q) + _mapOffset;
            // With +Z up and +X right on the map, Heading grows clockwise, so the icon takes the
            // opposite sign: facing +X gives -90.
            g.Icon.Rotation = -Heading(pose.Rotation);
        }
    }

    /// <summary>The agent's turn about the vertical, in degrees (0 facing +Z, 90 facing +X).</summary>
    public static float Heading(Quaternion rotation)
    {
        var f = Vector3.Transform(Vector3.UnitZ, rotation);
        return MathF.Atan2(f.X, f.Z) * MathX.Rad2Deg;
    }

    private void Rescale()
    {
        ApplyScale();
        CalculateBorder();
        PlaceMap();
    }

    private void PlaceMap()
    {
        if (_playerAgent == null)
        {
            return;
        }
        var p = MapUtils.GetRemappedRectPosition(_worldMapRect, LocalRect(), Vector3Ex.FromXZ(_playerAgent.Pose.Position));
        // This offset cancels the player's own scaled position, leaving the icon at zero until the
        // clamp bites. With a picture 200 wide, a window of 100 and scale 1.5, the border is 100:
        // at p.X = 50 the offset is -75 and the icon sits at 0; at 90, -135 is clamped to -100 and
        // the icon moves to 35.
        var offset = -_mapScale * p;
        offset.X = Math.Clamp(offset.X, -_mapUiBorder, _mapUiBorder);
        offset.Y = Math.Clamp(offset.Y, -_mapUiBorder, _mapUiBorder);
        _mapOffset = offset;
        if (_rectTransform != null)
        {
            _rectTransform.AnchoredPosition = offset;
        }
    }

    private void CalculateBorder()
    {
        float window = _rootUi?.SizeDelta.X ?? 0f;
        // Half the picture's overhang beyond the window. A picture smaller than the window gives
        // 0, which keeps it centred and keeps Math.Clamp's minimum from exceeding its maximum,
        // which would throw.
        _mapUiBorder = MathF.Max(0f, (_baseSize.X * _mapScale * 0.5f) - (window * 0.5f));
    }

    private void ApplyScale()
    {
        Transform.LocalScale = new Vector3(_mapScale);
        if (_rectTransform != null)
        {
            _rectTransform.SizeDelta = _baseSize * _mapScale;
        }
        CalculateBorder();
    }

    /// <summary>
    /// Centred on zero and unscaled, so the middle of the world area maps to (0, 0) and callers
    /// multiply by the scale themselves.
    /// </summary>
    private Rect LocalRect() => new(-_baseSize.X * 0.5f, -_baseSize.Y * 0.5f, _baseSize.X, _baseSize.Y);
}
