namespace Wrenchtown.Game.Interaction;

/// <summary>
/// One row of the interaction key's table: <paramref name="Trigger"/> says in words what <paramref name="When"/>
/// tests; rows with <paramref name="OnNothingHit"/> are tried only when the ray met nothing, the others only when it met something.
/// </summary>
public sealed record InteractionAction(InteractionActionKind Kind, string Trigger, bool OnNothingHit, Func<bool> When, Action Run);
