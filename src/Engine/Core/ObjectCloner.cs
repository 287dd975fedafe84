/*
 * Copies an object tree in two passes. CopyHierarchy first builds new objects and shallow
 * component copies and records each source and its copy in a map; RemapFields then walks the
 * copied components' fields by reflection and redirects references found in that map. Awake stays
 * deferred through both passes and the placing of the root, so callbacks meet a copy that is wired
 * and in position. ActivateTree runs only afterwards, and only if no other deferral is still open.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;

namespace Wrenchtown.Engine;

/// <summary>Duplicates a hierarchy and remaps references that point inside it.</summary>
internal static class ObjectCloner
{
    /// <summary>
    /// Reflection results by concrete component type; FieldsOf takes this dictionary as its own
    /// lock.
    /// </summary>
    private static readonly Dictionary<Type, FieldInfo[]> _fieldCache = new();

    public static SceneObject Clone(SceneObject template, Transform? parent, (Vector3 Position, Quaternion Rotation)? pose)
    {
        var rt = GameRuntime.Require();
        // Keys compare by identity, so a component type that overrides Equals cannot merge two
        // sources into one entry.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        // Without the deferral AddComponent would activate each copy at once, while its fields
        // still point into the template.
        rt.DeferAwake();
        SceneObject root;
        try
        {
            // The copy is built at the top level and moved under the parent later, so cloning a
            // template beneath itself does not add to the child lists being enumerated.
            root = CopyHierarchy(template, null, map, isRoot: true);
            foreach (var (from, to) in map.ToArray())
            {
                // Transforms are left out because SetParent has already built their parent and
                // child links.
                if (to is Component c && c is not Transform)
                {
                    RemapFields(c, map);
                }
            }
            var worldPos = pose?.Position ?? template.Transform.Position;
            var worldRot = pose?.Rotation ?? template.Transform.Rotation;
            var worldScale = template.Transform.LossyScale;
            // The parent must be set before the pose: the world setters convert through the
            // current parent.
            root.Transform.SetParent(parent, false);
            root.Transform.Position = worldPos;
            root.Transform.Rotation = worldRot;
            var ps = parent?.LossyScale ?? Vector3.One;
            // Turns world scale into local scale: a template of scale 2 under a parent of scale 4
            // gets 0.5. The lower bound of 1e-6 avoids dividing by a zero parent scale.
            root.Transform.LocalScale = worldScale / Vector3.Max(ps, new Vector3(1e-6f));
        }
        finally
        {
            // Balances DeferAwake even when copying throws.
            rt.ResumeAwake();
        }
        // AwakeDeferred can still be true here when the clone was made inside an outer deferral;
        // nothing is activated then.
        if (root.ActiveInHierarchy && root.Scene.IsActivated && !rt.AwakeDeferred)
        {
            ActivateTree(rt, root);
        }
        return root;
    }

    /// <summary>
    /// Activates parents before children and skips a whole subtree at its first inactive object.
    /// The snapshots let callbacks add or remove components and children during the walk.
    /// </summary>
    private static void ActivateTree(GameRuntime rt, SceneObject o)
    {
        if (!o.ActiveInHierarchy)
        {
            return;
        }
        foreach (var c in o.Components.ToArray())
        {
            rt.Activate(c);
        }
        foreach (var child in o.Transform.Children.ToArray())
        {
            ActivateTree(rt, child.SceneObject);
        }
    }

    /// <summary>
    /// Recurses depth first with each parent made before its children, so creation numbers follow
    /// the template's tree order. Only the root's name gets the suffix: "Crate" becomes
    /// "Crate(Clone)".
    /// </summary>
    private static SceneObject CopyHierarchy(SceneObject src, Transform? parent, Dictionary<object, object> map, bool isRoot)
    {
        var copy = new SceneObject(isRoot ? src.Name + "(Clone)" : src.Name)
        {
            Tag = src.Tag,
            Layer = src.Layer,
        };
        if (!src.ActiveSelf)
        {
            copy.SetActive(false);
        }
        if (parent != null)
        {
            copy.Transform.SetParent(parent, false);
        }
        copy.Transform.SetLocalPositionAndRotation(src.Transform.LocalPosition, src.Transform.LocalRotation);
        copy.Transform.LocalScale = src.Transform.LocalScale;
        // Object and transform are entered by hand, since the component loop below skips the
        // transform that the constructor made.
        map[src] = copy;
        map[src.Transform] = copy.Transform;
        foreach (var c in src.Components)
        {
            if (c is Transform || c.IsDestroyed)
            {
                continue;
            }
            // The shallow copy still shares lists, arrays and references with the template until
            // RemapFields has run.
            var cc = c.CloneShallow();
            map[c] = cc;
            copy.AddComponent(cc);
        }
        foreach (var child in src.Transform.Children)
        {
            CopyHierarchy(child.SceneObject, copy.Transform, map, isRoot: false);
        }
        return copy;
    }

    private static void RemapFields(Component c, Dictionary<object, object> map)
    {
        foreach (var f in FieldsOf(c.GetType()))
        {
            object? value = f.GetValue(c);
            if (value == null)
            {
                continue;
            }
            object? remapped = Remap(value, f.FieldType, map);
            // Remap hands back the same instance when nothing has to change, which saves the
            // reflective write.
            if (!ReferenceEquals(remapped, value))
            {
                f.SetValue(c, remapped);
            }
        }
    }

    /// <summary>
    /// Looks up objects and components in the map and keeps those outside the copied tree. Arrays
    /// and lists are always duplicated, whatever their elements, so that the copy can change its
    /// own without touching the template's: [inside, outside, null] becomes [copy of inside,
    /// outside, null].
    /// </summary>
    private static object? Remap(object value, Type declared, Dictionary<object, object> map)
    {
        if (value is SceneObject or Component)
        {
            return map.TryGetValue(value, out var to) ? to : value;
        }
        if (value is string || value.GetType().IsValueType)
        {
            return value;
        }
        if (value is Array array)
        {
            var copy = (Array)array.Clone();
            var elementType = array.GetType().GetElementType()!;
            if (IsReferenceElement(elementType))
            {
                for (int i = 0; i < copy.Length; i++)
                {
                    var e = copy.GetValue(i);
                    if (e != null)
                    {
                        copy.SetValue(Remap(e, elementType, map), i);
                    }
                }
            }
            return copy;
        }
        // Matches List<> itself only; a class derived from it falls through and stays shared.
        if (value is IList list && value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>))
        {
            var copy = (IList)Activator.CreateInstance(value.GetType())!;
            var elementType = value.GetType().GetGenericArguments()[0];
            bool refs = IsReferenceElement(elementType);
            foreach (var e in list)
            {
                copy.Add(refs && e != null ? Remap(e, elementType, map) : e);
            }
            return copy;
        }
        // Dictionaries, delegates and other plain objects end here and are shared by template and
        // copy.
        return value;
    }

    /// <summary>
    /// Elements of type object count too, because they may hold a component, an object or a nested
    /// list at run time.
    /// </summary>
    private static bool IsReferenceElement(Type t) =>
        typeof(Component).IsAssignableFrom(t) || t == typeof(SceneObject) || t == typeof(object);

    private static FieldInfo[] FieldsOf(Type type)
    {
        lock (_fieldCache)
        {
            if (_fieldCache.TryGetValue(type, out var cached))
            {
                return cached;
            }
            var fields = new List<FieldInfo>();
            // Private fields of a base class are not reported through a derived type, so each
            // level is read on its own. Stopping at Behaviour and Component leaves the engine's
            // own state, such as the owner, alone.
            for (var t = type; t != null && t != typeof(Behaviour) && t != typeof(Component); t = t.BaseType)
            {
                fields.AddRange(t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
            }
            // Readonly reference fields are kept, so a readonly List is still duplicated for the
            // copy; readonly value fields need no remapping.
            var result = fields.Where(f => !f.IsInitOnly || !f.FieldType.IsValueType).ToArray();
            _fieldCache[type] = result;
            return result;
        }
    }
}
