using System.Globalization;
using Wrenchtown.Engine;

namespace Wrenchtown.Game.Assembly;

/// <summary>On a copy of a template: renames it "&lt;n&gt;Hash" with a number never handed out before, so name-based keys of copies do not collide.</summary>
public sealed class SaveInstantiate : Behaviour
{
    public const string HasherKey = "hasher";

    /// <summary>The number this copy took.</summary>
    public int hash;

    public override void Start()
    {
        hash = PreferencesStore.GetInt(HasherKey) + 1;
        Name = hash.ToString(CultureInfo.InvariantCulture) + "Hash";
        PreferencesStore.SetInt(HasherKey, hash);
    }
}
