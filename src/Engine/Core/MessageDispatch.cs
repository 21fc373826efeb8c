using System.Globalization;
using System.Reflection;

namespace QuietHours.Engine.Core;

/// <summary>
/// Calls a component's public operation by name, the way animation events, UI bindings and host messages do.
/// Operations take no argument or one (int, float, string, bool or object); lookups are cached per type.
/// </summary>
public static class MessageDispatch
{
    private static readonly Dictionary<(Type, string), MethodInfo?> Cache = new();

    /// <summary>The public instance operation of that name on the type, or null.</summary>
    public static MethodInfo? Find(Type type, string method)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue((type, method), out var m)) return m;
            m = type.GetMethods(BindingFlags.Public | BindingFlags.Instance)
                .Where(x => x.Name == method && x.GetParameters().Length <= 1 && !x.IsGenericMethodDefinition)
                .OrderBy(x => x.GetParameters().Length)
                .FirstOrDefault();
            Cache[(type, method)] = m;
            return m;
        }
    }

    /// <summary>True when some component of the object has the operation.</summary>
    public static bool HasReceiver(SceneObject target, string method) =>
        target.Components.Any(c => Find(c.GetType(), method) != null);

    /// <summary>Fails loudly, at scene build time, when no component on the object has the operation.</summary>
    public static void Require(SceneObject target, string method)
    {
        if (!HasReceiver(target, method))
            throw new InvalidOperationException($"No component on '{target.Name}' has an operation named '{method}'.");
    }

    /// <summary>Fails loudly at scene build time when a component type lacks the operation.</summary>
    public static MethodInfo Require(Type type, string method) =>
        Find(type, method) ?? throw new InvalidOperationException($"{type.Name} has no operation named '{method}'.");

    internal static void Send(SceneObject target, string method, object? argument, bool requireReceiver)
    {
        var any = false;
        foreach (var c in target.Components.ToArray())
        {
            if (c.Destroyed) continue;
            var m = Find(c.GetType(), method);
            if (m == null) continue;
            any = true;
            Invoke(c, m, argument);
        }
        if (!any && requireReceiver)
            throw new InvalidOperationException($"No component on '{target.Name}' has an operation named '{method}'.");
    }

    /// <summary>Invokes the operation, converting the argument to its parameter type; failures inside surface as themselves.</summary>
    public static void Invoke(object receiver, MethodInfo m, object? argument)
    {
        var ps = m.GetParameters();
        object?[] args = ps.Length == 0 ? [] : [Convert(argument, ps[0].ParameterType)];
        try { m.Invoke(receiver, args); }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
        }
    }

    private static object? Convert(object? value, Type to)
    {
        if (value == null) return to.IsValueType ? Activator.CreateInstance(to) : null;
        if (to.IsInstanceOfType(value)) return value;
        if (to == typeof(string)) return System.Convert.ToString(value, CultureInfo.InvariantCulture);
        return System.Convert.ChangeType(value, to, CultureInfo.InvariantCulture);
    }
}
