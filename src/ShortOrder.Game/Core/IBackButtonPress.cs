/*
 * Gives the back key a handler, which BaseMenu calls from OnFrame.
 */
namespace ShortOrder.Game.Core;

public interface IBackButtonPress
{
    void OnBackBtnPress();
}
