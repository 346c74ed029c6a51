using ShortOrder.Platform.Scene;

namespace ShortOrder.Game.Play;

// Serving and the dustbin, handed on to the serving part.
public sealed partial class Gameplay
{
    /// <summary>Set when the item being served has found its customer.</summary>
    public bool MyBool
    {
        get => Serving.MyBool;
        set => Serving.MyBool = value;
    }

    /// <summary>Patience fill of a one-item customer at the moment of payment.</summary>
    public float tipCalc
    {
        get => Serving.tipCalc;
        set => Serving.tipCalc = value;
    }

    /// <summary>The fill the latest payment added to the progress bar.</summary>
    public float levelProgressBarValue => Serving.levelProgressBarValue;

    /// <summary>Serves the tapped item to the earliest-arrived customer whose shown recipe still lacks it.</summary>
    public void CheckCustomer(SceneObject item1) => Serving.CheckCustomer(item1);

    /// <summary>Tries the item against the recipe shown in the bubble; sets <see cref="MyBool"/> when it is taken.</summary>
    public void MatchTheRecipe(SceneObject itemOne, SceneObject itemTwo) => Serving.MatchTheRecipe(itemOne, itemTwo);

    /// <summary>Sends away a customer whose two- or three-item recipe is complete, paying by the patience left now.</summary>
    public void ResetterMultipleRecipes(SceneObject itemTwo, SceneObject temp, float tipCalc) => Serving.ResetterMultipleRecipes(itemTwo, temp, tipCalc);

    /// <summary>Takes a served item out of the kitchen: a machine item is hidden and its machine restarted, a plate is emptied.</summary>
    public void ItemOneOff(SceneObject itemOne) => Serving.ItemOneOff(itemOne);

    /// <summary>Pays a completed recipe into the level's numbers and lights the stars it reaches.</summary>
    public void IncreaseProgressBar_SetStars(SceneObject temp, float tip) => Serving.IncreaseProgressBar_SetStars(temp, tip);

    /// <summary>Selects the plate for the dustbin when it is unlocked and carries a base or a hot dog; clears the selection otherwise.</summary>
    public void OnDustbinFirstItem(SceneObject a) => Serving.OnDustbinFirstItem(a);

    /// <summary>Throws the selected plate's contents away; without a selection it only clears it.</summary>
    public void OnDustbin() => Serving.OnDustbin();

    /// <summary>Dustbin feedback for a burned grill item: clears the plate selection, replays the bin's animation and sound.</summary>
    public void Dustbin() => Serving.Dustbin();
}
