using ShortOrder.Game.Levels;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.UI;

namespace ShortOrder.Game.Play;

// The three serving windows (0 right, 1 middle, 2 left) and what belongs to each.
public sealed partial class Gameplay
{
    public const int RightWindow = 0;
    public const int MiddleWindow = 1;
    public const int LeftWindow = 2;

    /// <summary>The window customers: [0] right "CustomerOne", [1] middle "CustomerTwo", [2] left "CustomerThree".</summary>
    public IReadOnlyList<SceneObject> customers => Screen.Windows.customers;

    /// <summary>The recipe bubbles; customer number n owns <c>customersRecipe[n - 1]</c>.</summary>
    public IReadOnlyList<SceneObject> customersRecipe => Screen.Windows.customersRecipe;

    public Image rightCustomerTimer => Screen.Windows.timers[RightWindow];
    public Image middleCustomerTimer => Screen.Windows.timers[MiddleWindow];
    public Image leftCustomerTimer => Screen.Windows.timers[LeftWindow];

    public SceneObject rightWindowRecipe => customersRecipe[RightWindow];
    public SceneObject middleWindowRecipe => customersRecipe[MiddleWindow];
    public SceneObject leftWindowRecipe => customersRecipe[LeftWindow];

    /// <summary>The signs that close a window the level does not use, by window.</summary>
    public IReadOnlyList<SceneObject> closedSigns => Screen.Windows.closedSigns;

    /// <summary>A character's pictures: [0] body, [1] face with open eyes, [2] eyes closed, [3] angry.</summary>
    public IReadOnlyList<Sprite> characterOne => Screen.Windows.characters[0];
    public IReadOnlyList<Sprite> characterTwo => Screen.Windows.characters[1];
    public IReadOnlyList<Sprite> characterThree => Screen.Windows.characters[2];
    public IReadOnlyList<Sprite> characterFour => Screen.Windows.characters[3];

    /// <summary>Which of the four characters the next customer is, shared by all windows.</summary>
    public ref int customerTurn => ref Arrivals.customerTurn;

    /// <summary>The window that receives the next recipe.</summary>
    public ref int windowsCounter => ref Arrivals.windowsCounter;

    public static readonly string[] CustomerNames = { "CustomerOne", "CustomerTwo", "CustomerThree" };

    // The recipe containers as level play sees them; each is the matching container of that customer.
    public SceneObject? c_One_TypeFirst_FirstItem => Props(RightWindow)?.typeOne_FirstItem;
    public SceneObject? c_One_TypeSecond_FirstItem => Props(RightWindow)?.typeTwo_FirstItem;
    public SceneObject? c_One_TypeSecond_SecondItem => Props(RightWindow)?.typeTwo_SecondItem;
    public SceneObject? c_One_TypeThird_FirstItem => Props(RightWindow)?.typeThree_FirstItem;
    public SceneObject? c_One_TypeThird_SecondItem => Props(RightWindow)?.typeThree_SecondItem;
    public SceneObject? c_One_TypeThird_ThirdItem => Props(RightWindow)?.typeThree_ThirdItem;
    public SceneObject? c_Two_TypeFirst_FirstItem => Props(MiddleWindow)?.typeOne_FirstItem;
    public SceneObject? c_Two_TypeSecond_FirstItem => Props(MiddleWindow)?.typeTwo_FirstItem;
    public SceneObject? c_Two_TypeSecond_SecondItem => Props(MiddleWindow)?.typeTwo_SecondItem;
    public SceneObject? c_Two_TypeThird_FirstItem => Props(MiddleWindow)?.typeThree_FirstItem;
    public SceneObject? c_Two_TypeThird_SecondItem => Props(MiddleWindow)?.typeThree_SecondItem;
    public SceneObject? c_Two_TypeThird_ThirdItem => Props(MiddleWindow)?.typeThree_ThirdItem;
    public SceneObject? c_Three_TypeFirst_FirstItem => Props(LeftWindow)?.typeOne_FirstItem;
    public SceneObject? c_Three_TypeSecond_FirstItem => Props(LeftWindow)?.typeTwo_FirstItem;
    public SceneObject? c_Three_TypeSecond_SecondItem => Props(LeftWindow)?.typeTwo_SecondItem;
    public SceneObject? c_Three_TypeThird_FirstItem => Props(LeftWindow)?.typeThree_FirstItem;
    public SceneObject? c_Three_TypeThird_SecondItem => Props(LeftWindow)?.typeThree_SecondItem;
    public SceneObject? c_Three_TypeThird_ThirdItem => Props(LeftWindow)?.typeThree_ThirdItem;

    /// <summary>Whether a level brings customers to a window: the right always, the middle and the left in their bands of levels.</summary>
    public static bool UsesWindow(int level, int window) => window switch
    {
        RightWindow => level is >= LevelSettings.FirstLevel and <= LevelSettings.LastLevel,
        MiddleWindow => level is >= LevelSettings.MiddleWindowFrom and <= LevelSettings.MiddleWindowTo,
        _ => level is >= LevelSettings.LeftWindowFrom and <= LevelSettings.LastLevel,
    };

    /// <summary>The window a customer object stands at, by its name; -1 for any other object.</summary>
    public static int WindowOf(SceneObject customer) => Array.IndexOf(CustomerNames, customer.Name);

    private CustomerProperties? Props(int window) => Recipes.Props(window);
}
