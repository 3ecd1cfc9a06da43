using System.Reflection;
using System.Reflection.Emit;

namespace Nuzzleby.Content.Tests.Checks;

/// <summary>
/// What the compiled game names: every string constant its methods load, and the methods they call with the
/// constant loaded just before the call. Read from the assemblies' instructions, so a constant or a call that
/// the compiler kept is found wherever it sits, lambdas and state machines included.
/// </summary>
public sealed class CompiledCode
{
    static readonly Dictionary<short, OpCode> Codes = typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!).ToDictionary(c => c.Value);

    readonly List<(Type Owner, string Text)> strings = [];
    readonly List<(Type Owner, MethodBase Callee, string[] Loaded)> calls = [];

    public CompiledCode(params Assembly[] assemblies)
    {
        foreach (var assembly in assemblies)
            foreach (var type in assembly.GetTypes())
                foreach (var method in type.GetMethods(All).Cast<MethodBase>().Concat(type.GetConstructors(All)))
                    Read(method, Outermost(type));
    }

    const BindingFlags All = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>The type a lambda or a state machine was written in.</summary>
    static Type Outermost(Type type)
    {
        while (type.DeclaringType is { } outer && type.Name.Contains('<')) type = outer;
        return type;
    }

    /// <summary>Every string constant, with the type whose code loads it.</summary>
    public IReadOnlyList<(Type Owner, string Text)> Strings => strings;

    /// <summary>The constants that code outside <paramref name="excluded"/> loads.</summary>
    public HashSet<string> StringsOutside(params Type[] excluded) =>
        strings.Where(s => !excluded.Contains(s.Owner)).Select(s => s.Text).ToHashSet();

    /// <summary>
    /// The string constants loaded since the statement before and each call to a method named <paramref name="name"/>
    /// of <paramref name="declaring"/> or a subclass: its constant arguments, both branches of a choice included.
    /// </summary>
    public IEnumerable<string> ArgumentsOf(Type declaring, string name) =>
        calls.Where(c => c.Callee.Name == name && c.Callee.DeclaringType is { } t && declaring.IsAssignableFrom(t)).SelectMany(c => c.Loaded);

    /// <summary>The calls to a method named <paramref name="name"/> of <paramref name="declaring"/> with no string constant among their arguments.</summary>
    public IEnumerable<(Type Owner, MethodBase Callee)> CallsWithoutConstant(Type declaring, string name) =>
        calls.Where(c => c.Callee.Name == name && c.Callee.DeclaringType is { } t && declaring.IsAssignableFrom(t) && c.Loaded.Length == 0).Select(c => (c.Owner, c.Callee));

    /// <summary>Members of <paramref name="declaring"/> called from code outside it.</summary>
    public HashSet<string> MembersCalledOf(Type declaring) =>
        calls.Where(c => c.Callee.DeclaringType == declaring && c.Owner != declaring).Select(c => c.Callee.Name).ToHashSet();

    void Read(MethodBase method, Type owner)
    {
        var body = method.GetMethodBody()?.GetILAsByteArray();
        if (body is null) return;
        var module = method.Module;
        var loaded = new List<string>();
        for (var i = 0; i < body.Length;)
        {
            short value = body[i++];
            if (value == 0xFE) value = (short)(0xFE00 | body[i++]);
            var code = Codes[value];
            var operand = i;
            i += code.OperandType switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(body, i),
                _ => 4,
            };
            if (code == OpCodes.Ldstr)
            {
                var text = module.ResolveString(BitConverter.ToInt32(body, operand));
                loaded.Add(text);
                strings.Add((owner, text));
            }
            else if (code.OperandType == OperandType.InlineMethod && (code == OpCodes.Call || code == OpCodes.Callvirt || code == OpCodes.Newobj))
            {
                MethodBase? callee = null;
                try
                {
                    callee = module.ResolveMethod(BitConverter.ToInt32(body, operand), method.DeclaringType?.GetGenericArguments(), method.IsGenericMethod ? method.GetGenericArguments() : null);
                }
                catch (ArgumentException)
                {
                }
                if (callee is not null) calls.Add((owner, callee, [.. loaded]));
                // A call that returns nothing ends its statement; one whose value is used has taken its arguments.
                if (callee is MethodInfo { ReturnType: var returned } && returned == typeof(void)) loaded.Clear();
                else if (callee is not null) loaded.RemoveRange(Math.Max(0, loaded.Count - callee.GetParameters().Length), Math.Min(loaded.Count, callee.GetParameters().Length));
            }
            else if (code.StackBehaviourPush == StackBehaviour.Push0 && code.StackBehaviourPop != StackBehaviour.Pop0 && code.FlowControl is FlowControl.Next or FlowControl.Return)
            {
                // A store, a pop or a return ends a statement too.
                loaded.Clear();
            }
        }
    }
}
