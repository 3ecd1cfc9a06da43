using System.Collections;
using System.Reflection;
using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Content.Tests.Checks;

/// <summary>
/// The texts that the components of a built scene hold: in their own members and in the authored data they refer
/// to (levels, dialogues, yearbooks...), each with the name of the member that holds it.
/// </summary>
static class SceneData
{
    const BindingFlags Members = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance;

    public static void Collect(Scene scene, ICollection<(string Member, string Value)> into)
    {
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        foreach (var root in scene.Roots)
            foreach (var component in root.GetComponentsInChildren<Component>(includeInactive: true))
                Walk(component, "", seen, into);
    }

    static bool Authored(Type type) => type.Assembly.GetName().Name is "Nuzzleby.Game" or "Nuzzleby.Content";

    static void Walk(object value, string member, HashSet<object> seen, ICollection<(string, string)> into)
    {
        switch (value)
        {
            case string text:
                into.Add((member, text));
                return;
            case Node or Delegate:
                return;
        }
        var type = value.GetType();
        if (type.IsPrimitive || type.IsEnum || !seen.Add(value)) return;
        if (value is IDictionary dictionary)
        {
            foreach (DictionaryEntry entry in dictionary)
            {
                if (entry.Key is not null) Walk(entry.Key, member, seen, into);
                if (entry.Value is not null) Walk(entry.Value, member, seen, into);
            }
            return;
        }
        if (value is IEnumerable items)
        {
            foreach (var item in items)
                if (item is not null) Walk(item, member, seen, into);
            return;
        }
        if (!Authored(type)) return;
        for (var t = type; t is not null && Authored(t); t = t.BaseType)
            foreach (var field in t.GetFields(Members | BindingFlags.DeclaredOnly))
            {
                if (field.GetValue(value) is not { } held) continue;
                // Another component is walked for itself.
                if (held is Component && !ReferenceEquals(held, value)) continue;
                Walk(held, Name(field), seen, into);
            }
    }

    /// <summary>A field's name, or its property's for the field behind an automatic property.</summary>
    static string Name(FieldInfo field) =>
        field.Name.StartsWith('<') ? field.Name[1..field.Name.IndexOf('>')] : field.Name;
}
