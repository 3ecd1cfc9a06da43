/*
 * Scans the loaded assemblies, keeps their types in a list and two name maps, and uses these for
 * name lookups, instance creation and subtype searches. Reading AllTypes builds or refreshes this
 * cache; lookups do so first and then read the maps under Gate. A name is tried as a current full
 * name before it is tried as a former one. The field, list and dictionary helpers inspect a single
 * Type and do not use the cache.
 */
using System.Collections;
using System.Reflection;
using System.Text.RegularExpressions;

namespace Sandrake.Utility;

/// <summary>Finds the program's types by name (also by former names) and creates instances of them.</summary>
public static partial class ReflectionUtility
{
    /// <summary>
    /// Assemblies that are not part of the program: the platform's and the engine's own libraries, test runners and
    /// test assemblies, whose fixture types must not join a running program.
    /// </summary>
    public static readonly IReadOnlyList<string> IgnoredAssemblies =
    [
        "System", "Microsoft", "mscorlib", "netstandard", "WindowsBase", "xunit", "testhost", "SkiaSharp",
        "HarfBuzzSharp", "Jitter2", "R3", "Silk.NET", "SDL3", "plist-cil", "Nuzzleby.Engine",
    ];

    /// <summary>
    /// Guards the four fields below, which Build replaces together.
    /// </summary>
    static readonly Lock Gate = new();
    static Type[]? allTypes;
    static Dictionary<string, Type>? byName;
    static Dictionary<string, Type>? byFormerName;
    static int assemblyCount;

    [GeneratedRegex(@", ((Culture|PublicKeyToken)=\w*)|(, Version=\d+.\d+.\d+.\d+)")]
    private static partial Regex AssemblyQualifiers();

    public static bool IsIgnored(Assembly assembly)
    {
        var name = assembly.GetName().Name ?? "";
        if (assembly.IsDynamic || name.EndsWith(".Tests", StringComparison.Ordinal)) return true;
        // A name matches whole or up to a dot: "System" covers System.Text.Json but not
        // SystemTools.
        foreach (var ignored in IgnoredAssemblies)
            if (name == ignored || name.StartsWith(ignored + ".", StringComparison.Ordinal)) return true;
        return false;
    }

    /// <summary>Every type of the loaded program, outside the ignored assemblies.</summary>
    public static IReadOnlyList<Type> AllTypes
    {
        get
        {
            lock (Gate)
            {
                var assemblies = AppDomain.CurrentDomain.GetAssemblies();
                // A changed assembly count is taken as the sign of a newly loaded assembly. Build
                // puts new objects in place and does not change the old array, so a caller may go
                // on enumerating a list it got earlier.
                if (allTypes is null || assemblies.Length != assemblyCount) Build(assemblies);
                return allTypes!;
            }
        }
    }

    static void Build(Assembly[] assemblies)
    {
        assemblyCount = assemblies.Length;
        var types = new List<Type>();
        foreach (var assembly in assemblies)
        {
            if (IsIgnored(assembly)) continue;
            try
            {
                types.AddRange(assembly.GetTypes());
            }
            catch (ReflectionTypeLoadException exception)
            {
                // Types that failed to load are null in this array; the rest of the assembly stays
                // usable.
                types.AddRange(exception.Types.Where(static t => t is not null)!);
            }
        }
        allTypes = [.. types];
        byName = [];
        byFormerName = [];
        foreach (var type in allTypes)
        {
            // The first type with a name wins when two assemblies declare the same one.
            if (type.FullName is { } full) byName.TryAdd(full, type);
            foreach (var former in type.GetCustomAttributes<FormerlyKnownAsAttribute>(false))
                byFormerName.TryAdd(former.FormerName, type);
        }
    }

    public static string StripAssemblyFullyQualifiedTypeName(string typeName) => AssemblyQualifiers().Replace(typeName, "");

    /// <summary>A type of the program by full name (an assembly part after the last comma is allowed), or by a former name.</summary>
    public static Type? GetTypeIncludingFormerNames(string? typeName)
    {
        if (string.IsNullOrWhiteSpace(typeName)) return null;
        var stripped = StripAssemblyFullyQualifiedTypeName(typeName.Trim());
        if (stripped.Contains('`') && !stripped.Contains(','))
        {
            // Depending on the throw policy this throws or only reports, so the null return is
            // still needed.
            Exceptions.Throw(new ArgumentException($"Invalid type name exception for type '{typeName}'. Generic types names are required to have assembly name specified"));
            return null;
        }
        var found = GetType(stripped);
        if (found is not null) return found;
        _ = AllTypes;
        lock (Gate)
        {
            var plain = StripAssemblyPart(stripped);
            // The name is tried with its assembly part first and then without it, since a former
            // name may have been written either way.
            return byFormerName!.GetValueOrDefault(stripped) ?? byFormerName!.GetValueOrDefault(plain);
        }
    }

    public static Type? GetType(string? fullName)
    {
        if (string.IsNullOrWhiteSpace(fullName)) return null;
        _ = AllTypes;
        var plain = StripAssemblyPart(fullName);
        lock (Gate)
        {
            // The assembly part is ignored here, so a program type is found even when the name
            // gives another assembly.
            if (byName!.TryGetValue(plain, out var type)) return type;
        }
        // A name that says its assembly may live outside the program's own assemblies.
        return plain.Contains('`') || fullName.Contains(',') ? Type.GetType(fullName, throwOnError: false) : null;
    }

    static string StripAssemblyPart(string name)
    {
        // "Namespace.Type, Assembly": generic arguments hold commas inside brackets, the assembly part does not.
        var depth = 0;
        // "Box`1[[A.B, Lib]], Lib" is cut at the second comma, because the first lies at depth 2.
        for (var i = 0; i < name.Length; i++)
        {
            if (name[i] == '[') depth++;
            else if (name[i] == ']') depth--;
            else if (name[i] == ',' && depth == 0) return name[..i].Trim();
        }
        return name.Trim();
    }

    public static object? CreateInstance(string? typeFullName, params object?[] args) =>
        GetTypeIncludingFormerNames(typeFullName) is { } type ? CreateInstance(type, args) : null;

    public static object? CreateInstance(Type? type, params object?[] args)
    {
        // Interfaces and static classes count as abstract and also give null.
        if (type is null || type.IsAbstract || type.ContainsGenericParameters) return null;
        try
        {
            // Without arguments a non-public constructor will do; with arguments only public ones
            // are searched.
            return args.Length == 0 ? Activator.CreateInstance(type, nonPublic: true) : Activator.CreateInstance(type, args);
        }
        catch (Exception exception) when (exception is MissingMethodException or TargetInvocationException or MemberAccessException)
        {
            // A constructor's own exception arrives wrapped, so the inner message is the one that
            // tells the cause.
            Log.ErrorFormat("Could not create an instance of '{0}': {1}", type.FullName, exception.InnerException?.Message ?? exception.Message);
            return null;
        }
    }

    /// <summary>Every type of the program that inherits from or implements <paramref name="baseType"/>.</summary>
    public static List<Type> GetInheritingTypes(Type baseType, bool includeAbstract = false, bool includeInterfaces = false,
        Assembly? customAssembly = null, IReadOnlyList<Type>? excludingDerivingFrom = null, bool includeBaseType = false)
    {
        // A given assembly is read directly, past both the cache and the ignore list.
        var source = customAssembly is null ? AllTypes : customAssembly.GetTypes();
        var result = new List<Type>();
        foreach (var type in source)
        {
            if (!baseType.IsAssignableFrom(type)) continue;
            if (type == baseType && !includeBaseType) continue;
            if (type.IsInterface && !includeInterfaces) continue;
            // Interfaces are abstract to reflection too, so they are left to the next test: a
            // derived interface needs both includeInterfaces and includeAbstract, while an
            // interface passed as baseType needs includeInterfaces and includeBaseType.
            if (type.IsAbstract && !type.IsInterface && !includeAbstract) continue;
            if (type.IsInterface && !includeAbstract && type != baseType) continue;
            // Also drops the listed types themselves, since a type is assignable from itself.
            if (excludingDerivingFrom is not null && excludingDerivingFrom.Any(e => e.IsAssignableFrom(type))) continue;
            result.Add(type);
        }
        return result;
    }

    /// <summary>
    /// A List of int passes; the generic IList interface and a non-generic class derived from a
    /// List do not.
    /// </summary>
    public static bool IsListOrArray(Type type) =>
        type.IsArray || (type.IsGenericType && typeof(IList).IsAssignableFrom(type));

    public static bool IsDictionary(Type type) =>
        type.IsGenericType && type.GetGenericArguments().Length == 2 && typeof(IDictionary).IsAssignableFrom(type);

    /// <summary>
    /// int[][] gives int[], and a list gives its first type argument; other types throw, so test
    /// with IsListOrArray first.
    /// </summary>
    public static Type GetArrayTypeElementType(Type type)
    {
        if (type.IsArray) return type.GetElementType()!;
        if (type.IsGenericType && typeof(IList).IsAssignableFrom(type)) return type.GetGenericArguments()[0];
        throw new ArgumentException("Give type is not an array type", nameof(type));
    }

    /// <summary>The key and value types of a generic dictionary type.</summary>
    public static (Type Key, Type Value) GetDictionaryValueFieldInfo(Type type)
    {
        if (!IsDictionary(type)) throw new ArgumentException($"The type {type} is not a generic dictionary.", nameof(type));
        var arguments = type.GetGenericArguments();
        return (arguments[0], arguments[1]);
    }

    /// <summary>The instance fields of a type, public or not: its own in declaration order, then its base's, and so on.</summary>
    public static List<FieldInfo> GetAllFieldsForType(Type type)
    {
        var fields = new List<FieldInfo>();
        // A query on the derived type leaves out the private fields of its bases, so each level is
        // read on its own; DeclaredOnly keeps inherited fields from appearing twice.
        for (var t = type; t is not null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType)
            fields.AddRange(t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
        return fields;
    }

    /// <summary>
    /// int gives a boxed 0; string and int? give null.
    /// </summary>
    public static object? GetDefaultValue(Type type) => type.IsValueType ? Activator.CreateInstance(type) : null;
}
