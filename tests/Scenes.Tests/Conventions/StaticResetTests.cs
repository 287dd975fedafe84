using System.Reflection;
using System.Runtime.CompilerServices;
using Wrenchtown.Engine;
using Wrenchtown.Game.Interaction;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Scenes.Tests.Conventions;

public class StaticResetTests
{
    /// <summary>
    /// Every class-wide value of the game that can change is put back when a new run starts. A static
    /// that can be assigned (a field that is not read-only, an auto-property with a setter) or a read-only
    /// list or set is changed here; a new run must undo the change. Read-only tables and caches of what the
    /// scenes build (dictionaries, arrays) hold nothing of a run.
    /// </summary>
    [Fact]
    public void A_new_run_puts_back_every_class_wide_value_of_the_game()
    {
        var statics = MutableStatics().ToList();
        Assert.NotEmpty(statics);
        foreach (var f in statics)
        {
            RuntimeHelpers.RunClassConstructor(f.DeclaringType!.TypeHandle);
        }
        using (GameHost.Start(_ => { }))
        {
        }
        var changed = statics.ToDictionary(f => f, Change);

        using (GameHost.Start(_ => { }))
        {
            var kept = statics.Where(f => IsStill(f, changed[f])).Select(f => f.DeclaringType!.FullName + "." + f.Name);
            Assert.Empty(kept);
        }
    }

    private static IEnumerable<FieldInfo> MutableStatics()
    {
        var assemblies = new[] { typeof(Raycast_Main).Assembly, typeof(VehicleController).Assembly, typeof(TownScene).Assembly };
        foreach (var type in assemblies.SelectMany(a => a.GetTypes()))
        {
            if (type.IsDefined(typeof(CompilerGeneratedAttribute)) || type.ContainsGenericParameters)
            {
                continue;
            }
            foreach (var f in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                bool backing = f.Name.EndsWith(">k__BackingField", StringComparison.Ordinal);
                if (f.IsLiteral || (f.Name.Contains('<') && !backing))
                {
                    continue;
                }
                if (!f.IsInitOnly || IsListOrSet(f.FieldType))
                {
                    yield return f;
                }
            }
        }
    }

    private static bool IsListOrSet(Type t) =>
        t.IsGenericType && (t.GetGenericTypeDefinition() == typeof(List<>) || t.GetGenericTypeDefinition() == typeof(HashSet<>));

    /// <summary>Changes the value and returns what a run that forgot to reset it would still show.</summary>
    private static object? Change(FieldInfo f)
    {
        var value = f.GetValue(null);
        if (f.IsInitOnly)
        {
            // A read-only list or set: one more entry.
            var element = f.FieldType.GetGenericArguments()[0];
            object? extra = element.IsValueType ? Activator.CreateInstance(element) : null;
            f.FieldType.GetMethod("Add")!.Invoke(value, [extra]);
            return f.FieldType.GetProperty("Count")!.GetValue(value);
        }
        object? other = Other(f.FieldType, value);
        f.SetValue(null, other);
        return other;
    }

    private static bool IsStill(FieldInfo f, object? changed)
    {
        var now = f.GetValue(null);
        if (f.IsInitOnly)
        {
            return Equals(f.FieldType.GetProperty("Count")!.GetValue(now), changed);
        }
        return f.FieldType.IsValueType || f.FieldType == typeof(string) ? Equals(now, changed) : changed != null && ReferenceEquals(now, changed);
    }

    private static object? Other(Type t, object? value) => value switch
    {
        bool b => !b,
        int i => i + 7,
        long l => l + 7,
        float x => x + 7f,
        double d => d + 7d,
        string s => s + "!",
        null when t == typeof(string) => "!",
        Enum e => Enum.GetValues(t).Cast<object>().FirstOrDefault(v => !v.Equals(e)) ?? e,
        null when Nullable.GetUnderlyingType(t) is { } inner => Activator.CreateInstance(inner),
        null when t.IsValueType => Activator.CreateInstance(t),
        null => New(t),
        _ when t.IsValueType => Activator.CreateInstance(t),
        _ => New(t),
    };

    /// <summary>A fresh instance stands for a value a run left behind; a component is made without a scene.</summary>
    private static object? New(Type t)
    {
        if (t.IsAbstract || t.IsInterface)
        {
            return null;
        }
        return t.GetConstructor(Type.EmptyTypes) is { } ctor ? ctor.Invoke(null) : RuntimeHelpers.GetUninitializedObject(t);
    }
}
