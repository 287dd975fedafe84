using Wrenchtown.Engine;

namespace Wrenchtown.Game.Interaction;

/// <summary>On an in-car control: which option panel it opens.</summary>
public sealed class OptionBool : Component
{
    public bool Wipers;

    public bool Turns;

    public bool Key;

    public bool Steklo_;

    public bool Bardachok;

    public bool Avariki;
}
