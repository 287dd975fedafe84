using Wrenchtown.Engine;

namespace Wrenchtown.Game.Ads;

/// <summary>Marks where the banner sits; it has no behaviour of its own.</summary>
public sealed class BannerAD : Behaviour
{
}
