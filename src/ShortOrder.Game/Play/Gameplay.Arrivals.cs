using ShortOrder.Platform.Scene;

namespace ShortOrder.Game.Play;

// When windows receive customers and how a window is freed again, handed on to the arrivals part.
public sealed partial class Gameplay
{
    /// <summary>Brings customers to the free windows the level uses, or ends the level once all have come and gone.</summary>
    public void RandomCustomerSelector() => Arrivals.RandomCustomerSelector();

    public void CustomerAppearenceAfterInterval() => Arrivals.CustomerAppearenceAfterInterval();

    public void CustomerAppearenceAfterInterval2() => Arrivals.CustomerAppearenceAfterInterval2();

    public void AssignCustomerOnRight() => Arrivals.AssignCustomerOnRight();

    public void AssignCustomerOnMiddle() => Arrivals.AssignCustomerOnMiddle();

    public void AssignCustomerOnLeft() => Arrivals.AssignCustomerOnLeft();

    /// <summary>A customer leaves, served or not: the window's bar goes away full, the recipe is cleared and the window is freed 1.2 s later.</summary>
    public void ResetCustomer(SceneObject customer) => Arrivals.ResetCustomer(customer);

    public void CallRandomCustomerOnRight() => Arrivals.CallRandomCustomerOnRight();

    public void CallRandomCustomerOnMiddle() => Arrivals.CallRandomCustomerOnMiddle();

    public void CallRandomCustomerOnLeft() => Arrivals.CallRandomCustomerOnLeft();
}
