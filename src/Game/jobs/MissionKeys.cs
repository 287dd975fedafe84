namespace Wrenchtown.Game.Jobs;

/// <summary>The stored story progress: whether a mission exists, and its line.</summary>
public static class MissionKeys
{
    public const string MissionSave = "MissionSave";
    public const string MissionString = "MissionString";

    /// <summary>The first mission, given by the phone call; stored as written.</summary>
    public const string FirstMission = "Зайди в гости к бабушке";
}
