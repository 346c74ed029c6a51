namespace ShortOrder.Platform;

/// <summary>The class-wide fields of one world, keyed by the slot that declares them.</summary>
public sealed class ClassState
{
    private readonly Dictionary<object, object?> _values = new();

    public T? Get<T>(object slot) => _values.TryGetValue(slot, out var v) && v is T t ? t : default;

    public void Set<T>(object slot, T? value) => _values[slot] = value;

    public bool Has(object slot) => _values.ContainsKey(slot);
}
