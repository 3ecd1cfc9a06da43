using System.Collections;
using System.Globalization;
using Sandrake.Serialization.Json;

namespace Sandrake.Config;

/// <summary>
/// What of a patch a live node can take. A fixed array can't grow under a node that others already hold, and a
/// dictionary can only be written through when its keys are texts, enums or primitives; such fields keep their
/// live values while the rest of the node takes the patch.
/// </summary>
internal static class LiveNodePatch
{
    const string InstanceTypeKey = "core_InstanceType";

    /// <summary>
    /// The node's merged subtree without the members that keep their live values; logs every patch key that
    /// names no field and every member that is left alone.
    /// </summary>
    public static PropertyTree Admit(PropertyTree merged, PropertyTree patch, object live)
    {
        var type = live.GetType();
        foreach (var key in patch.Properties.Keys.Concat(patch.PropertyTrees.Keys))
            if (key != InstanceTypeKey && JsonFields.Find(type, key) is null)
                ConfigLog.Warning(string.Format(CultureInfo.InvariantCulture, "Could not find field `{0}` for object of type <{1}>", key, type));
        var admitted = new PropertyTree(merged.HasSequentialLayout);
        foreach (var (key, leaf) in merged.Properties) admitted.AddProperty(key, leaf);
        foreach (var (key, child) in merged.PropertyTrees)
        {
            var field = JsonFields.Find(type, key);
            if (field is null || !patch.PropertyTrees.TryGetValue(key, out var patchChild))
            {
                admitted.AddPropertyTree(key, child);
                continue;
            }
            if (KeepsLiveValue(field, live, patchChild, log: true)) continue;
            var value = field.Field.GetValue(live);
            admitted.AddPropertyTree(key, IsRecord(value) ? Admit(child, patchChild, value!) : child);
        }
        return admitted;
    }

    /// <summary>Puts the live values of the members <see cref="Admit"/> left out back into the freshly read node.</summary>
    public static void KeepLeftOut(PropertyTree patch, object live, object fresh)
    {
        var type = live.GetType();
        foreach (var (key, patchChild) in patch.PropertyTrees)
        {
            if (JsonFields.Find(type, key) is not { } field) continue;
            var value = field.Field.GetValue(live);
            if (KeepsLiveValue(field, live, patchChild, log: false))
            {
                field.Field.SetValue(fresh, value);
                continue;
            }
            if (!IsRecord(value) || field.Field.GetValue(fresh) is not { } freshValue || freshValue.GetType() != value!.GetType()) continue;
            KeepLeftOut(patchChild, value, freshValue);
            // A nested struct is a boxed copy: write it back.
            if (freshValue.GetType().IsValueType) field.Field.SetValue(fresh, freshValue);
        }
    }

    static bool KeepsLiveValue(JsonField field, object live, PropertyTree patchChild, bool log)
    {
        var type = field.Field.FieldType;
        var value = field.Field.GetValue(live);
        if (type.IsArray)
        {
            if (value is not Array array || !patchChild.Properties.Keys.Concat(patchChild.PropertyTrees.Keys).Any(k => int.TryParse(k, NumberStyles.None, CultureInfo.InvariantCulture, out var i) && i >= array.Length))
                return false;
            if (log) ConfigLog.Warning("Dynamic expansion of arrays is not supported through reflection. Array will not be updated!");
            return true;
        }
        if (DictionaryArguments(type) is not { } arguments) return false;
        if (value is not null and not IDictionary)
        {
            if (log) ConfigLog.Error(string.Format(CultureInfo.InvariantCulture, "Couldn't cast the object of type <{0}> to dictionary", value.GetType()));
            return true;
        }
        var keyType = arguments[0];
        if (keyType == typeof(string) || keyType.IsEnum || keyType.IsPrimitive) return false;
        if (log) ConfigLog.Error(string.Format(CultureInfo.InvariantCulture, "Can't update contents in dictionary of type <{0}>. The key needs to be a string, enum, or a primitive", type));
        return true;
    }

    static Type[]? DictionaryArguments(Type type)
    {
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(IDictionary<,>)) return type.GetGenericArguments();
        return type.GetInterfaces().FirstOrDefault(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(IDictionary<,>))?.GetGenericArguments();
    }

    static bool IsRecord(object? value) =>
        value is not null and not string and not IEnumerable and not PropertyTree and not ICustomJsonSerialization && !value.GetType().IsPrimitive && !value.GetType().IsEnum;
}
