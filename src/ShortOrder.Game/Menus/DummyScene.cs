using ShortOrder.Game.Core;

namespace ShortOrder.Game.Menus;

/// <summary>A plain screen of its own state, for scenes that need one; the back key keeps the player on it.</summary>
public sealed class DummyScene : BaseMenu
{
    public override void OnBackBtnPress() => World.Log.Info("Custom Back Button Implementation");
}
