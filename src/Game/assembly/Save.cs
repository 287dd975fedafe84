using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Interaction;

namespace Wrenchtown.Game.Assembly;

/// <summary>
/// On a loose player part: keeps its pose and its fitted flag, and at scene start shows either the
/// player part or the fitted part with its slot.
/// </summary>
public sealed class Save : Behaviour
{
    /// <summary>Shown exactly when the part is fitted: for a generated part the fitted part, then the slot.</summary>
    public List<SceneObject> Dependencies = new();

    /// <summary>The last fitted-flag value read or set.</summary>
    public int Checker;

    /// <summary>Key of the fitted flag.</summary>
    public string SaveName = "";

    public string X_Pos = "";
    public string Y_Pos = "";
    public string Z_Pos = "";
    public string X_Rot = "";
    public string Y_Rot = "";
    public string Z_Rot = "";

    /// <summary>The part belongs to a car that stands fully assembled in a new game.</summary>
    public bool NewCar;

    /// <summary>The new-car marker as read at wake-up (0 when absent).</summary>
    public int CheckNewCar;

    /// <summary>Stand the part upright when the scene starts.</summary>
    public bool AlingRotation;

    /// <summary>Key of the new-car marker, shared by every part of one such car.</summary>
    public string NewCarString = "";

    public override void Awake()
    {
        // Read before anyone starts, so every part of a new car sees the marker as it was when the run began.
        if (PreferencesStore.HasKey(NewCarString))
        {
            CheckNewCar = PreferencesStore.GetInt(NewCarString);
        }
    }

    public override void Start()
    {
        if (CheckNewCar == 0 && NewCar)
        {
            AssembleNewCarPart();
        }
        if (PreferencesStore.HasKey(X_Pos))
        {
            loader();
        }
        if (PreferencesStore.HasKey(SaveName))
        {
            Checker = PreferencesStore.GetInt(SaveName);
            ShowForm(Checker);
        }
        if (AlingRotation)
        {
            StandUpright();
        }
    }

    /// <summary>Writes the pose, and the fitted flag back as it is (0 when absent), so the flag key exists afterwards.</summary>
    public void Switch()
    {
        TestSave();
        Checker = PreferencesStore.GetInt(SaveName);
        if (Checker is 0 or 1)
        {
            PreferencesStore.SetInt(SaveName, Checker);
        }
    }

    /// <summary>Writes the world position and the world Euler angles; the fitted flag is left alone.</summary>
    public void TestSave()
    {
        var p = Transform.Position;
        var r = Transform.EulerAngles;
        PreferencesStore.SetFloat(X_Pos, p.X);
        PreferencesStore.SetFloat(Y_Pos, p.Y);
        PreferencesStore.SetFloat(Z_Pos, p.Z);
        PreferencesStore.SetFloat(X_Rot, r.X);
        PreferencesStore.SetFloat(Y_Rot, r.Y);
        PreferencesStore.SetFloat(Z_Rot, r.Z);
    }

    public void OffThis() => PreferencesStore.SetInt(SaveName, 1);

    public void OffDependencies() => PreferencesStore.SetInt(SaveName, 0);

    /// <summary>Puts the part back: position in world space, rotation relative to its parent (the same for an unrotated holder).</summary>
    public void loader()
    {
        Transform.Position = new Vector3(
            PreferencesStore.GetFloat(X_Pos),
            PreferencesStore.GetFloat(Y_Pos),
            PreferencesStore.GetFloat(Z_Pos));
        Transform.LocalEulerAngles = new Vector3(
            PreferencesStore.GetFloat(X_Rot),
            PreferencesStore.GetFloat(Y_Rot),
            PreferencesStore.GetFloat(Z_Rot));
    }

    private void AssembleNewCarPart()
    {
        Checker = 1;
        PreferencesStore.SetInt(SaveName, 1);
        PreferencesStore.SetInt(NewCarString, 1);
        // The slot must read fitted too, or the assembled car's engine parts report missing and
        // the first press on a fitted part would fit it again instead of taking it out.
        foreach (var obj in Dependencies)
        {
            var slot = obj?.GetComponent<BoolCheck>();
            if (slot != null)
            {
                slot.check = true;
                slot.save();
            }
        }
    }

    private void ShowForm(int flag)
    {
        if (flag == 1)
        {
            SceneObject.SetActive(false);
            SetDependencies(true);
        }
        else if (flag == 0)
        {
            SceneObject.SetActive(true);
            SetDependencies(false);
        }
    }

    private void SetDependencies(bool shown)
    {
        foreach (var obj in Dependencies)
        {
            obj?.SetActive(shown);
        }
    }

    private void StandUpright()
    {
        float yaw = Transform.EulerAngles.Y;
        Transform.Rotation = MathX.Euler(0f, yaw, 0f);
    }
}
