using ShortOrder.Platform.Scene;

namespace ShortOrder.Game.Kitchen;

/// <summary>
/// A serving plate: what lies on it (<see cref="Contents"/>), shown by its named children and named
/// by its <see cref="MyRecipe"/>, both written from the contents. It also keeps the plate's place in the
/// plate order list: its number enters when a dish is started on it (a bun, bread, a taco shell or a
/// hot dog) and leaves when the plate has been emptied, whether it was served or thrown away. Patties
/// and toppings find their plates through that list.
/// </summary>
public sealed class ServingPlate : Behaviour
{
    /// <summary>The plate's 1-based number in plate-index order.</summary>
    public int number;

    /// <summary>The level's plate order list, handed over by the kitchen's builder.</summary>
    public RecipeOrder? plateOrder;

    private MyRecipe? _code;

    public PlateContents Contents { get; } = new();

    /// <summary>The plate is not bought yet and takes no dish; its "Lock" overlay is the view of it.</summary>
    public bool Locked { get; private set; }

    /// <summary>The plate starts under its lock overlay, as the kitchen is built.</summary>
    public void Lock()
    {
        Locked = true;
        Object.FindChild(PlateParts.Lock)?.Show();
    }

    /// <summary>The capacity now covers the plate: its lock comes off, for good.</summary>
    public void Unlock()
    {
        Locked = false;
        Object.FindChild(PlateParts.Lock)?.Hide();
    }

    protected override void OnCreated() => _code = Object.GetComponent<MyRecipe>();

    // The level screen empties the order list when it is hidden and shown again: the dishes still
    // on the plates take their places again.
    protected override void OnShown() => EnterOrder();

    /// <summary>Lays a food on the plate.</summary>
    public void Put(PlateFood food)
    {
        if (!Contents.Add(food))
        {
            return;
        }
        Object.FindChild(PlateParts.NameOf(food))?.Show();
        ShowCode();
        EnterOrder();
    }

    /// <summary>Takes everything off the plate: it was served or thrown away.</summary>
    public void Empty()
    {
        Contents.Clear();
        foreach (var food in PlateParts.Food)
        {
            Object.FindChild(food)?.Hide();
        }
        ShowCode();
        if (plateOrder is { } order && order.Order.Contains(number))
        {
            order.DoneRecipe(number);
        }
    }

    private void ShowCode()
    {
        if (_code is not null)
        {
            _code.myRecipe = Contents.Code;
        }
    }

    private void EnterOrder()
    {
        if (!Contents.Has(PlateParts.DishStarts) || plateOrder is not { } order || order.Order.Contains(number))
        {
            return;
        }
        order.AddRecipe(number);
    }
}
