namespace QuietHours.Engine.Host;

/// <summary>Handle of a host class: its name and the objects held in its static fields.</summary>
public sealed class HostClass
{
    private readonly Dictionary<string, IHostObject> _staticFields = new(StringComparer.Ordinal);

    internal HostClass(string name) => Name = name;

    public string Name { get; }

    internal void SetStaticField(string field, IHostObject value) => _staticFields[field] = value;

    /// <summary>Reads an object-valued static field; an unknown field name is an error.</summary>
    public IHostObject GetStaticObject(string field) =>
        _staticFields.TryGetValue(field, out var value)
            ? value
            : throw new HostMemberNotFoundException($"Host class '{Name}' has no static field '{field}'.");
}
