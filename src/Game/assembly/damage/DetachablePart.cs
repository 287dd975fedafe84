using System.Collections;
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Shared;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Assembly;

/// <summary>
/// A detachable body part (door, hood, bumper): impacts wear its strength down until its joint lets it hang
/// loose and, if breakable, tear off; a repair puts it back. The hammer straightens its mesh, and the
/// straightened state is kept under the part's name followed by "Break".
/// </summary>
public sealed partial class DetachablePart : Behaviour, IDetachableImpactReceiver, IConnectedHook
{
    /// <summary>Where a straightened part sits under its parent: the straightened mesh is lifted by about one frame's time.</summary>
    public static readonly Vector3 StraightenedPosition = new(0f, -0.017f, 0f);

    public ConfigurableJoint? joint;
    public DetachableJointProperties jointProperties = new();
    public Rigidbody? rigid;
    public float strength = 100f;
    public float orgStrength = 100f;
    public bool isBreakable = true;
    public bool broken;
    public int loosePoint = 35;
    public int detachPoint;
    public float deactiveAfterSeconds = 5f;
    public Vector3 addTorqueAfterLoose;
    public int Break;
    public bool check;
    public MeshFilter? Depend;
    public Mesh? Original;

    /// <summary>
    /// The damage model reports impulses in N·s; the part's rule (strength falls by 5 per unit) counts
    /// them in thousands, so a hard crash takes a part down by tens of points, not all at once.
    /// </summary>
    public float impactScale = 0.001f;

    /// <summary>
    /// While intact the part rides its parent as a kinematic body with its joint off (so a door or hood still
    /// swings on its own hinge animation and adds nothing to the car's physics); coming loose hands it to its joint.
    /// </summary>
    public bool restUntilLoose;

    /// <summary>The layer a torn-off part lies on (out of the wheels' rays); negative keeps its own.</summary>
    public int brokenLayer = -1;

    private int _fittedLayer;

    private RoutineHandle? _deactivating;
    private bool _loose;

    /// <summary>The preference key of the straightened flag.</summary>
    public string BreakKey => Name + "Break";

    /// <summary>True while the joint lets the part hang loose.</summary>
    public bool IsLoose => _loose;

    public override void Start()
    {
        Break = PreferencesStore.GetInt(BreakKey);
        if (Break == 1)
        {
            PlaceOnCar(StraightenedPosition);
        }
        orgStrength = strength;
        RememberHome();
        Rest();
        var own = OwnMesh;
        if (Original == null && own != null)
        {
            // Without a scene copy of the undamaged mesh, the shape at start (before any damage loads) is it.
            Original = own.Mesh.Clone();
        }
    }

    // Fitted again (or first fitted): whatever the car grew since, the resting part must not touch it.
    public override void OnEnable()
    {
        if (restUntilLoose)
        {
            IgnoreCarBody();
        }
    }

    public override void Update()
    {
        if (!broken && check)
        {
            Updater();
        }
    }

    // The loose part's push is a physics force, so it goes with the physics step.
    public override void FixedUpdate()
    {
        if (broken || rigid == null || addTorqueAfterLoose == Vector3.Zero || strength > loosePoint)
        {
            return;
        }
        float forwardSpeed = Transform.InverseTransformDirection(rigid.Velocity).Z;
        rigid.AddRelativeTorque(addTorqueAfterLoose * forwardSpeed);
    }

    /// <inheritdoc />
    public void OnVehicleImpact(Vector3 worldPoint, Vector3 direction, float impulse) => OnCollision(null, impulse * impactScale);

    /// <summary>An impact of <paramref name="impulse"/> lowers the strength by five times it, then the joint is checked.</summary>
    public void OnCollision(Collision? collision, float impulse)
    {
        _ = collision;
        if (broken)
        {
            return;
        }
        strength = Math.Max(0f, strength - (5f * Math.Max(0f, impulse)));
        CheckJoint();
    }

    /// <summary>At or below the detach point a breakable part tears off; at or below the loose point it hangs loose.</summary>
    public void CheckJoint()
    {
        if (broken || joint == null)
        {
            return;
        }
        if (isBreakable && strength <= detachPoint)
        {
            TearOff();
        }
        else if (strength <= loosePoint)
        {
            Loosen();
        }
    }

    /// <summary>Straightens the part: its mesh and <see cref="Depend"/>'s take <see cref="Original"/>, lifted by the last frame's time.</summary>
    public void Updater()
    {
        if (Original == null)
        {
            return;
        }
        var vertices = Original.Vertices;
        var lift = Vector3.UnitY * Time.DeltaTime;
        for (int i = 0; i < vertices.Length; i++)
        {
            vertices[i] += lift;
        }
        SetVertices(OwnMesh, vertices);
        SetVertices(Depend, vertices);
    }

    public void SaveBreak() => PreferencesStore.SetInt(BreakKey, Break);

    /// <summary>Fitted into its slot: <see cref="Depend"/> shows this part's current mesh.</summary>
    public void Connected()
    {
        var own = OwnMesh;
        if (Depend != null && own != null)
        {
            Depend.Mesh = own.Mesh;
        }
    }

    /// <summary>The mesh of this part: on its object, else on its first child that has one.</summary>
    private MeshFilter? OwnMesh => GetComponent<MeshFilter>() ?? GetComponentInChildren<MeshFilter>(includeInactive: true);

    private static void SetVertices(MeshFilter? filter, Vector3[] vertices)
    {
        if (filter == null)
        {
            return;
        }
        var mesh = filter.Mesh;
        // Another vertex count would no longer fit the mesh's triangles.
        if (mesh.VertexCount != vertices.Length)
        {
            return;
        }
        mesh.Vertices = vertices;
        mesh.RecalculateBounds();
        mesh.RecalculateNormals();
    }

    private void TearOff()
    {
        broken = true;
        _loose = false;
        Wake();
        _fittedLayer = SceneObject.Layer;
        if (brokenLayer >= 0)
        {
            SceneObject.Layer = brokenLayer;
        }
        SceneObject.Destroy(joint);
        joint = null;
        Transform.SetParent(null, worldPositionStays: true);
        _deactivating = StartRoutine(DeactivateLater());
    }

    private void Loosen()
    {
        // Once is enough: applying again would re-centre the loose joint on wherever the part swings now.
        if (_loose || joint == null)
        {
            return;
        }
        _loose = true;
        Wake();
        jointProperties.ApplyMotions(joint);
    }

    /// <summary>True while the part rides its parent kinematically with its joint off.</summary>
    private bool Resting => restUntilLoose && !_loose && !broken;

    private void Rest()
    {
        if (!Resting || rigid == null)
        {
            return;
        }
        rigid.IsKinematic = true;
        if (joint != null)
        {
            joint.Enabled = false;
        }
    }

    private void Wake()
    {
        if (!restUntilLoose || rigid == null)
        {
            return;
        }
        StopRoutine(_placing);
        _placing = null;
        IgnoreCarBody();
        rigid.IsKinematic = false;
        if (joint != null)
        {
            joint.Enabled = true;
        }
    }

    // The part sits inside the body's shape, so hanging or torn off it must not push the car about.
    private void IgnoreCarBody()
    {
        var carBody = jointProperties.connectedBody ?? joint?.ConnectedBody;
        if (carBody == null)
        {
            return;
        }
        var own = GetComponentsInChildren<Collider>(includeInactive: true);
        foreach (var theirs in carBody.GetComponentsInChildren<Collider>(includeInactive: true))
        {
            if (theirs.AttachedRigidbody != carBody)
            {
                continue;
            }
            foreach (var mine in own)
            {
                Physics.IgnoreCollision(mine, theirs);
            }
        }
    }

    private IEnumerator DeactivateLater()
    {
        yield return Wait.Seconds(deactiveAfterSeconds);
        SceneObject.SetActive(false);
    }
}
