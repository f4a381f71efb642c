/*
 * Holds up to four links from one button to its neighbours, bound in the layout or set at run
 * time; a link that was not bound is null.
 */
namespace Orvix.UI;

/// <summary>The neighbours of a button in the four directions.</summary>
public sealed class GamepadBtnNavigation : Behaviour
{
    [Bind(Optional = true)] private GamepadBtnNavigation m_Up;
    [Bind(Optional = true)] private GamepadBtnNavigation m_Down;
    [Bind(Optional = true)] private GamepadBtnNavigation m_Left;
    [Bind(Optional = true)] private GamepadBtnNavigation m_Right;

    public GamepadBtnNavigation Up => m_Up;
    public GamepadBtnNavigation Down => m_Down;
    public GamepadBtnNavigation Left => m_Left;
    public GamepadBtnNavigation Right => m_Right;

    /// <summary>
    /// Changes this side of the link only: the neighbour's own Down keeps its value, so a two-way
    /// link needs a second call there.
    /// </summary>
    public void SetNavUp(GamepadBtnNavigation up) => m_Up = up;

    public void SetNavDown(GamepadBtnNavigation down) => m_Down = down;

    public void SetNavLeft(GamepadBtnNavigation left) => m_Left = left;

    public void SetNavRight(GamepadBtnNavigation right) => m_Right = right;
}
