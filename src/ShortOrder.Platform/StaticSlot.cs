namespace ShortOrder.Platform;

/// <summary>
/// A class-wide field that lives in the current world rather than in the process, so every world
/// (every test) has its own value.
/// </summary>
public sealed class StaticSlot<T>
{
    private readonly T? _initial;

    public StaticSlot(T? initial = default) => _initial = initial;

    public T? Value
    {
        get
        {
            var state = World.Current.Statics;
            return state.Has(this) ? state.Get<T>(this) : _initial;
        }
        set => World.Current.Statics.Set(this, value);
    }
}
