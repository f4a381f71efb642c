namespace Orvix;

public sealed partial class PlayerObject
{
    public const float moveDepth = 0.1f;

    // A move along an edge points into it by a rounding error, which must not stop the player.
    private const float Grazing = 1e-4f;

    // Half the widest facility of the base and the player's own width: no piece of furniture holds the player.
    private const float FurnitureDetour = 3f;

    private readonly CastHit[] castResults = new CastHit[32];
    private CircleCollider circleCollider2d;

    /// <summary>The player moves only while no menu or dialog is on top.</summary>
    public bool m_InternalMoveCheck => UIManager.Instance.TopUI is UICombat or UIBase;

    public Vector2 UpdateMoveByVirtualStick() => VirtualStick.Dragging ? VirtualStick.DirInput : Vector2.Zero;

    /// <summary>The direction asked for, not normalised. Opposite keys cancel, but still count as input.</summary>
    public Vector2 GetDirInput(out bool existDirInput)
    {
        CustomInputManager input = CustomInputManager.I;
        Vector2 dir = Vector2.Zero;
        existDirInput = false;

        if (input.CurrentInputMode == InputMode.Keyboard && VirtualStick.Dragging)
        {
            dir = UpdateMoveByVirtualStick();
            existDirInput = !dir.IsNear(Vector2.Zero);
        }
        else if (input.CurrentInputMode == InputMode.Gamepad)
        {
            dir = ReadGamepad(input, out existDirInput);
        }
        else if (input.CurrentInputMode == InputMode.Keyboard)
        {
            dir = Sum(
                left: input[Key.A].IsPressed || input[Key.LeftArrow].IsPressed,
                right: input[Key.D].IsPressed || input[Key.RightArrow].IsPressed,
                up: input[Key.W].IsPressed || input[Key.UpArrow].IsPressed,
                down: input[Key.S].IsPressed || input[Key.DownArrow].IsPressed,
                out existDirInput);
        }

        return Actor.ActorData.ReversalMoveDir ? -dir : dir;
    }

    /// <summary>Shortens a move so that the player's circle stops at the map's edges.</summary>
    public Vector2 MoveCheck(Vector2 moveOffset)
    {
        if (moveOffset == Vector2.Zero)
            return moveOffset;

        int edges = 1 << Physics.LayerOf("MapEdge");
        int count = Physics.CircleCast(
            SceneObject.Position, circleCollider2d.Radius, moveOffset, moveOffset.Length(), castResults, edges);
        foreach (CastHit hit in castResults.AsSpan(0, count))
        {
            if (Vector2.Dot(moveOffset, hit.Normal) < -Grazing && hit.Distance < moveOffset.Length())
                moveOffset = moveOffset.Normalized() * hit.Distance;
        }

        // The hits name the map's edges, which must not outlive the map here.
        Array.Clear(castResults, 0, count);
        return moveOffset;
    }

    protected override void OnFixedStep()
    {
        if (!active || !MoveSwitch || GameDriver.I.TimeFreeze)
            return;

        if (IsDead || Actor.ActorData.ActorState == ActorState.NearDeath)
        {
            move_dir = Vector2.Zero;
            return;
        }

        Steer();
        if (IsDead || !m_InternalMoveCheck)
            return;

        // The base has solid walls instead of edges, and furniture that a player pressing square against it is led
        // round. Trying each axis alone first is what slides the player along an edge.
        Vector2 offset = StepOffset();
        bool atBase = MapSceneManager.CurMap is BaseScene;
        if (!atBase)
            offset = MoveCheck(MoveCheck(offset with { Y = 0f }) + MoveCheck(offset with { X = 0f }));
        RB.Detour = atBase ? FurnitureDetour : 0f;
        RB.MovePosition(SceneObject.Position + offset);
    }

    private static Vector2 ReadGamepad(CustomInputManager input, out bool any)
    {
        Vector2 pad = Sum(
            left: input[PadButton.DpadLeft].IsPressed,
            right: input[PadButton.DpadRight].IsPressed,
            up: input[PadButton.DpadUp].IsPressed,
            down: input[PadButton.DpadDown].IsPressed,
            out any);

        Vector2 stick = input[Stick.Left].Value;
        if (stick.IsNear(Vector2.Zero))
            return pad;

        any = true;
        return stick;
    }

    private static Vector2 Sum(bool left, bool right, bool up, bool down, out bool any)
    {
        any = left || right || up || down;
        return new Vector2((right ? 1f : 0f) - (left ? 1f : 0f), (up ? 1f : 0f) - (down ? 1f : 0f));
    }

    private void Steer()
    {
        Vector2 dir = GetDirInput(out bool any);
        SetDir(dir);
        if (Actor.ActorData.OnDash)
            return;

        move_dir = dir;
        if (any)
            return;

        ActorAnimator.PlayState(ActorAniStateType.Idle);
        if (IsDead)
            return;

        Actor.ActorData.CurMoveSpeedState = 0f;
        Actor.ActorData.ActorState = ActorState.Idle;
        PutOrgansInFront();
    }

    private Vector2 StepOffset()
    {
        ActorData data = Actor.ActorData;
        if (data.OnDash)
        {
            data.CurMoveSpeedState = DashSpeed;
            return DashDir.Normalized() * DashSpeed * Time.FixedDelta;
        }

        if (move_dir.IsNear(Vector2.Zero))
            return Vector2.Zero;

        ActorAnimator.PlayState(ActorAniStateType.Move);
        data.ActorState = ActorState.Move;
        data.CurMoveSpeedState = data.CurMoveSpeed;
        return move_dir.Normalized() * data.CurMoveSpeed * Time.FixedDelta;
    }
}
