/*
 * Drives a button's animator through its "push" and "loose" triggers. Pointer events send them
 * separately, while OnAuto pushes and sets "auto", which is cleared on entering the "loose" state.
 */
using static Orvix.AnimatorStateBehaviour;

namespace Orvix.UI;

/// <summary>Animates a button down and up with the pointer, or by itself for a gamepad press.</summary>
public class PushLooseAni : Behaviour
{
    private Animator m_Ani;

    protected override void OnCreated()
    {
        m_Ani = SceneObject.Get<Animator>();
        m_Ani.Regist(StateType.OnStateEnter, OnStateEnter);
        var button = SceneObject.Get<OrvdButton>();
        button.Action_OnPointerDown = (_, _) => Push();
        button.Action_OnPointerUp = (_, _) => m_Ani.SetTrigger("loose");
    }

    public void OnAuto()
    {
        Push();
        m_Ani.SetBool("auto", true);
    }

    private void Push()
    {
        // A "loose" trigger left over from an earlier release could otherwise end this push early.
        m_Ani.ResetTrigger("loose");
        m_Ani.SetTrigger("push");
    }

    private void OnStateEnter(AnimatorStateInfo info, int layer)
    {
        if (info.IsName("loose"))
            m_Ani.SetBool("auto", false);
    }
}
