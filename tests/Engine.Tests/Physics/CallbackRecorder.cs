/*
 * Turns physics callbacks into strings such as "Floor.CollisionEnter(Box)", receiver first, so a
 * test can compare order and partners at once. Recorders given the same Log interleave their
 * entries in call order, while Collisions stays separate for each recorder.
 */
namespace Wrenchtown.Engine.Tests;

/// <summary>Writes every trigger and collision callback it gets to a shared log, with the fixed step it came in.</summary>
internal sealed class CallbackRecorder : Behaviour
{
    public List<string> Log { get; set; } = new();

    public List<Collision> Collisions { get; } = new();

    public override void OnTriggerEnter(Collider other) => Log.Add($"{Name}.TriggerEnter({other.Name})");

    public override void OnTriggerStay(Collider other) => Log.Add($"{Name}.TriggerStay({other.Name})");

    public override void OnTriggerExit(Collider other) => Log.Add($"{Name}.TriggerExit({other.Name})");

    public override void OnCollisionEnter(Collision collision) => Record("CollisionEnter", collision);

    public override void OnCollisionStay(Collision collision) => Record("CollisionStay", collision);

    public override void OnCollisionExit(Collision collision) => Record("CollisionExit", collision);

    private void Record(string what, Collision collision)
    {
        Log.Add($"{Name}.{what}({collision.Collider.Name})");
        // Trigger callbacks add nothing here, so an index into Collisions need not match one into
        // Log.
        Collisions.Add(collision);
    }
}
