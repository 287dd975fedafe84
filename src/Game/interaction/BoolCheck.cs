using Wrenchtown.Engine;
using Wrenchtown.Game.Shared;

namespace Wrenchtown.Game.Interaction;

/// <summary>The marker on every object the player can point at and use.</summary>
public sealed class BoolCheck : Behaviour
{
    public string DetailName = "";
    public string DetailNameBrasil = "";
    public string DetailNameEnglish = "";
    public string DetailNameArabian = "";
    public string DetailNameSpanish = "";
    public string DetailNameUkranian = "";
    public string DetailNameTurkey = "";
    public string DetailNamePoland = "";
    public string DetailNameGermany = "";
    public string DetailNameFrance = "";

    /// <summary>On a slot: the part is fitted.</summary>
    public bool check;

    /// <summary>The interaction key may select this object now.</summary>
    public bool Block;

    /// <summary>On a slot: the fitted part; on a nozzle holder: the nozzle in the holder.</summary>
    public SceneObject? Dependencies;

    public bool Off;

    /// <summary>The ten display names in language order.</summary>
    public TenTexts Names => new(
        DetailName,
        DetailNameBrasil,
        DetailNameSpanish,
        DetailNameUkranian,
        DetailNameEnglish,
        DetailNameArabian,
        DetailNameFrance,
        DetailNameGermany,
        DetailNameTurkey,
        DetailNamePoland);

    /// <summary>Where <see cref="check"/> is stored; objects with the same name share it.</summary>
    public string CheckKey => PrefsKeys.Check(Name);

    public override void Start() => Load();

    public void save()
    {
        PrefsFlag.Write(CheckKey, check);
        var ready = GetComponent<PartReady>();
        if (ready != null)
        {
            ready.ReadyCheck = check;
        }
    }

    /// <summary>Takes the stored flag when there is one. Safe to repeat: a neighbour that starts first calls it too.</summary>
    internal void Load() => check = PrefsFlag.Read(CheckKey, check);
}
