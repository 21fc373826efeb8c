using System.Reflection;
using QuietHours.Engine.Core;

namespace QuietHours.Engine.UI;

/// <summary>
/// A click bound to a component's public operation by name, as a scene set-up wires its controls, with no
/// argument, an int or a text. The name and the argument's type are checked when the binding is made, so a
/// misspelt or mismatched name fails the scene build instead of a click.
/// </summary>
public sealed class PersistentCall
{
    private readonly Action _invoke;

    private PersistentCall(Component target, string method, object? argument, Action invoke)
    {
        Target = target; Method = method; Argument = argument; _invoke = invoke;
    }

    public Component Target { get; }
    public string Method { get; }
    /// <summary>Null, an int or a string.</summary>
    public object? Argument { get; }

    internal void Invoke() => _invoke();

    internal static PersistentCall Bind(Component target, string method) =>
        new(target, method, null, Resolve(target, method, []).CreateDelegate<Action>(target));

    internal static PersistentCall Bind(Component target, string method, int argument)
    {
        var call = Resolve(target, method, [typeof(int)]).CreateDelegate<Action<int>>(target);
        return new(target, method, argument, () => call(argument));
    }

    internal static PersistentCall Bind(Component target, string method, string argument)
    {
        ArgumentNullException.ThrowIfNull(argument);
        var call = Resolve(target, method, [typeof(string)]).CreateDelegate<Action<string>>(target);
        return new(target, method, argument, () => call(argument));
    }

    /// <summary>The operation that exists by this name and takes exactly these parameters, or a build-time error.</summary>
    private static MethodInfo Resolve(Component target, string method, Type[] parameters)
    {
        ArgumentNullException.ThrowIfNull(target);
        var type = target.GetType();
        MessageDispatch.Require(type, method);
        var m = type.GetMethod(method, BindingFlags.Public | BindingFlags.Instance, parameters);
        if (m == null || m.ReturnType != typeof(void))
        {
            var wanted = parameters.Length == 0 ? "no argument" : $"one {parameters[0].Name} argument";
            throw new InvalidOperationException($"{type.Name}.{method} cannot be bound with {wanted}: no public void overload takes that.");
        }
        return m;
    }

    public override string ToString() => Argument == null ? $"{Target}.{Method}()" : $"{Target}.{Method}({Argument})";
}
