using System.Diagnostics;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Hardpoint.Engine.Scene;

/// <summary>Names the code behind a callback for the log: its method, and the component and object it belongs to when it has one.</summary>
internal static class CallbackNames
{
    /// <summary>"what in Method of Component on 'Object'", or "what in Type.Method" for a callback that belongs to no component.</summary>
    public static string Describe(string what, Delegate callback)
    {
        var method = SourceName(callback.Method.Name);
        var owner = callback.Target as Component ?? CapturedComponent(callback.Target);
        return owner is null
            ? $"{what} in {DeclaringName(callback.Method.DeclaringType)}.{method}"
            : $"{what} in {method} of {owner.Describe()}";
    }

    /// <summary>"what in Type.Method" for an async routine, from the innermost frame of the fault that is not the framework's.</summary>
    public static string DescribeRoutine(string what, Exception fault)
    {
        var method = new StackTrace(fault).GetFrames().Select(f => f.GetMethod())
            .FirstOrDefault(m => m?.DeclaringType is { } t && !(t.Namespace?.StartsWith("System", StringComparison.Ordinal) ?? false));
        if (method?.DeclaringType is not { } type) return what;
        // An async method's body runs in the MoveNext of a compiler-made state machine named after it.
        return type.Name.StartsWith('<')
            ? $"{what} in {DeclaringName(type.DeclaringType)}.{SourceName(type.Name)}"
            : $"{what} in {DeclaringName(type)}.{SourceName(method.Name)}";
    }

    // A lambda that captures locals lives on a compiler-made closure; its "this" is the component that made it.
    private static Component? CapturedComponent(object? closure) =>
        closure?.GetType().GetCustomAttribute<CompilerGeneratedAttribute>() is null
            ? null
            : closure.GetType().GetFields().Select(f => f.GetValue(closure)).OfType<Component>().FirstOrDefault();

    // Compiler-made names keep the source method between angle brackets: "<OnCreated>b__3_0".
    private static string SourceName(string name) =>
        name.StartsWith('<') && name.IndexOf('>') is > 1 and var end ? name[1..end] : name;

    private static string DeclaringName(Type? type)
    {
        while (type is not null && type.Name.StartsWith('<')) type = type.DeclaringType;
        return type?.Name ?? "?";
    }
}
