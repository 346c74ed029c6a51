namespace ShortOrder.Game.Play;

/// <summary>The order at one serving window; serving asks it, and the window's recipe bubble is written from it.</summary>
public sealed class WindowOrder
{
    private OrderState _state;

    /// <summary>Raised after the state has changed, so the bubble can be shown or hidden.</summary>
    public event Action? Changed;

    public OrderState State
    {
        get => _state;
        set
        {
            if (_state == value)
            {
                return;
            }
            _state = value;
            Changed?.Invoke();
        }
    }

    /// <summary>The customer waits for the items still missing from its recipe.</summary>
    public bool Waiting => _state == OrderState.Waiting;

    /// <summary>The bubble is up: from the customer's arrival until its delayed hide or its walk-out.</summary>
    public bool BubbleUp => _state != OrderState.None;
}
