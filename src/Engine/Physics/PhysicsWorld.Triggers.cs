/*
 * Finds which colliders overlap triggers after each solver step and tells both sides with Enter,
 * Stay or Exit. FindTriggerPairs fills the current pair list and key set from the world's tree,
 * and DispatchTriggers compares them with those of the step before to pick the phase. Both must
 * run once per fixed step, in that order, since each find swaps the two generations. Delivery goes
 * through DeliverTrigger to the collider's object and its body's object, then through Deliver to
 * their behaviours.
 */
using System.Buffers;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Wrenchtown.Engine;

internal sealed partial class PhysicsWorld
{
    private readonly List<IDynamicTreeProxy> _candidates = new();
    private List<TriggerPair> _triggerPairs = new();
    private List<TriggerPair> _previousTriggerPairs = new();
    /// <summary>
    /// Same pairs as the lists, kept as ordered keys for quick lookup.
    /// </summary>
    private HashSet<(long, long)> _triggerKeys = new();
    private HashSet<(long, long)> _previousTriggerKeys = new();

    /// <summary>
    /// Tests every trigger's shapes against the colliders whose boxes reach into them. A pair counts
    /// when at least one side has a rigidbody (kinematic ones too); colliders of one body never pair.
    /// </summary>
    private void FindTriggerPairs()
    {
        (_triggerPairs, _previousTriggerPairs) = (_previousTriggerPairs, _triggerPairs);
        (_triggerKeys, _previousTriggerKeys) = (_previousTriggerKeys, _triggerKeys);
        // After the swap these hold the pairs from two steps ago, which nothing needs now; the
        // last step's pairs sit in the previous fields.
        _triggerPairs.Clear();
        _triggerKeys.Clear();
        var tree = _world.DynamicTree;
        foreach (var trigger in _triggers)
        {
            var link = trigger.Link;
            var host = link?.Host;
            // A trigger without a link has no shapes to test. One without a host is still tested,
            // as the other side may bring the rigidbody.
            if (link == null || (host != null && !host.DetectCollisions))
            {
                continue;
            }
            int layer = trigger.SceneObject.Layer;
            foreach (var shape in link.Shapes)
            {
                // Emptied for each shape, so one shape's candidates are not tested against the
                // next.
                _candidates.Clear();
                var box = shape.WorldBoundingBox;
                tree.Query(_candidates, box);
                foreach (var proxy in _candidates)
                {
                    if (proxy is not IColliderShape tagged || proxy is not RigidBodyShape other)
                    {
                        continue;
                    }
                    var c = tagged.Collider;
                    var otherLink = c.Link;
                    if (c == trigger || otherLink == null)
                    {
                        continue;
                    }
                    var otherHost = otherLink.Host;
                    if ((host == null && otherHost == null) || (host != null && otherHost == host) || (otherHost != null && !otherHost.DetectCollisions))
                    {
                        continue;
                    }
                    var key = PairKey(trigger, c);
                    // PairKey sorts by Order, so colliders 7 and 3 give (3, 7) from either side.
                    // Two triggers that overlap, or a collider with several touching shapes, thus
                    // make one pair. The cheap lookups come before the exact overlap test.
                    if (_triggerKeys.Contains(key) || !LayersCollide(layer, c.SceneObject.Layer) || _ignoredColliders.Contains(key))
                    {
                        continue;
                    }
                    if (Overlaps(shape, other))
                    {
                        _triggerKeys.Add(key);
                        _triggerPairs.Add(new TriggerPair(trigger, c, host, otherHost, key));
                    }
                }
            }
        }
    }

    /// <summary>
    /// Exact test behind the tree's box query, with each shape placed by its solver body's pose, so
    /// both shapes must have a body.
    /// </summary>
    private static bool Overlaps(RigidBodyShape a, RigidBodyShape b)
    {
        var ba = a.RigidBody;
        var bb = b.RigidBody;
        return NarrowPhase.Overlap(a, b, ba.Orientation, bb.Orientation, ba.Position, bb.Position);
    }

    private void DispatchTriggers()
    {
        // The previous list counts too: with no current pairs it may still hold some that need an
        // Exit.
        if (_triggerPairs.Count == 0 && _previousTriggerPairs.Count == 0)
        {
            return;
        }
        // Copies, as callbacks may change the lists; pooled, as this runs every step.
        int count = _triggerPairs.Count;
        // Rent may hand back a longer array, so the loops run to count and not to its length.
        var current = ArrayPool<TriggerPair>.Shared.Rent(count);
        _triggerPairs.CopyTo(current);
        for (int i = 0; i < count; i++)
        {
            var p = current[i];
            // A key new in step 1 gives Enter, one still found in step 2 gives Stay, and one
            // missing in step 3 gives Exit in the loop below.
            var phase = _previousTriggerKeys.Contains(p.Key) ? CallbackPhase.Stay : CallbackPhase.Enter;
            DeliverTrigger(p.Trigger, p.TriggerBody, p.Other, phase);
            DeliverTrigger(p.Other, p.OtherBody, p.Trigger, phase);
        }
        // Clearing keeps the pool from holding on to colliders and bodies.
        ArrayPool<TriggerPair>.Shared.Return(current, clearArray: true);
        count = _previousTriggerPairs.Count;
        var previous = ArrayPool<TriggerPair>.Shared.Rent(count);
        _previousTriggerPairs.CopyTo(previous);
        for (int i = 0; i < count; i++)
        {
            var p = previous[i];
            if (!_triggerKeys.Contains(p.Key))
            {
                DeliverTrigger(p.Trigger, p.TriggerBody, p.Other, CallbackPhase.Exit);
                DeliverTrigger(p.Other, p.OtherBody, p.Trigger, CallbackPhase.Exit);
            }
        }
        ArrayPool<TriggerPair>.Shared.Return(previous, clearArray: true);
    }

    private void DeliverTrigger(Collider receiver, Rigidbody? body, Collider other, CallbackPhase phase)
    {
        var obj = receiver.SceneObject;
        var callback = PhysicsCallback.Trigger(other, phase);
        Deliver(obj, callback);
        // A collider on a child object reports to the child and to the body's object; when both
        // are the same object it is called once.
        if (body != null && body.IsAttached && body.SceneObject != obj)
        {
            Deliver(body.SceneObject, callback);
        }
    }

    /// <summary>Calls every live behaviour of an active object, disabled ones included (so a callback can enable them).</summary>
    private void Deliver(SceneObject obj, in PhysicsCallback callback)
    {
        if (obj.IsDestroyed || !obj.ActiveInHierarchy)
        {
            return;
        }
        var components = obj.Components;
        int count = components.Count;
        // The count taken beforehand leaves out components a callback adds, and the live count
        // stops the loop from running past the end when a callback removes some.
        for (int i = 0; i < count && i < components.Count; i++)
        {
            if (components[i] is Behaviour b && !b.IsDestroyed && b.Awakened)
            {
                // A behaviour that throws is logged and the rest are still called, unless
                // RethrowExceptions lets the exception leave the step.
                try
                {
                    callback.Call(b);
                }
                catch (Exception e) when (!_runtime.Options.RethrowExceptions)
                {
                    GameRuntime.LogFault(b, e);
                }
            }
        }
    }

    /// <summary>
    /// Keeps the bodies as they were when the pair was found, so Exit reaches them even if a
    /// collider's host has changed since.
    /// </summary>
    private readonly record struct TriggerPair(Collider Trigger, Collider Other, Rigidbody? TriggerBody, Rigidbody? OtherBody, (long, long) Key);
}
