/*
 * Lets a class receive a back-button press through one parameterless call.
 */
namespace ShortOrder.Game.Frame;

public interface IBackButtonPress
{
    void OnBackBtnPress();
}
