namespace Orvix;

/// <summary>The look of one organ: a small animated sprite on an anchor of the player, or a companion that follows it.</summary>
public sealed class OrganObj : Behaviour
{
    // A companion sets off beyond the larger distance and stops within the smaller.
    public const float MinRange = 1f;
    public const float MaxRange = 1.5f;

    private const float CompanionOffset = 0.2f;

    public CsvPlayerOrgan CsvOrgan;
    public bool IsSummonMode;
    public PlayerObject PlayerObject;
    public PlayerObject Follower;

    private bool flipx;
    private float CurSpeed;

    /// <summary>Whether a companion is on its way.</summary>
    public enum SummonMoveState
    {
        Stop = 0,
        Move = 1,
    }

    public Animator Animator { get; private set; }

    public SpriteRenderer render { get; private set; }

    public void Init(bool isSummonMode, CsvPlayerOrgan csvOrgan, PlayerObject playerObject)
    {
        IsSummonMode = isSummonMode;
        CsvOrgan = csvOrgan;
        PlayerObject = playerObject;
        Animator.Controller = AssetManager.LoadPlayerOrganAnimatorController(csvOrgan.ani_name, SceneObject);
        if (!isSummonMode)
            SceneObject.LocalPosition = csvOrgan.OffSet;
    }

    public void SetFollower(PlayerObject playerObject) => Follower = playerObject;

    public void SetPos(Vector2 pos) => SceneObject.Position = pos + new Vector2(CompanionOffset, 0f);

    /// <summary>Puts the look before or behind the body, by the way the player faces.</summary>
    public void AdjustLayer(Vector2 dir)
    {
        int layer = CsvOrgan.layer_front;
        if (dir.IsNear(Vector2.UnitY))
            layer = CsvOrgan.layer_back;
        else if (dir.IsNear(Vector2.UnitX) || dir.IsNear(-Vector2.UnitX))
            layer = CsvOrgan.layer_left;
        render.SortingOrder = PlayerObject.Player_layer + layer;
    }

    /// <summary>Mirrors the look to the other side of the body.</summary>
    public void Flipx(bool value, Vector2 centerPos)
    {
        if (value == flipx || IsSummonMode)
            return;

        flipx = value;
        Vector2 position = SceneObject.Position;
        SceneObject.Position = position with { X = 2f * centerPos.X - position.X };
        SceneObject.LocalScale *= new Vector2(-1f, 1f);
    }

    protected override void OnCreated()
    {
        SceneObject art = SceneObject.Find("ani");
        Animator = art.Get<Animator>();
        render = art.Get<SpriteRenderer>();
        Animator.Regist(AnimatorStateBehaviour.StateType.OnStateExit, (state, _) =>
        {
            if (state.IsName(ActorAniStateType.Death.ToName()))
                PlayerObject.RemoveOrgan(this, removeAppearance: false);
        });
    }

    protected override void OnFrame()
    {
        if (Follower?.Actor?.ActorData is not { } leader)
            return;

        Vector2 position = SceneObject.Position;
        Vector2 gap = Follower.SceneObject.Position - position;
        if (gap.Length() > MaxRange)
            CurSpeed = leader.CurMoveSpeed;
        else if (gap.Length() <= MinRange)
            CurSpeed = 0f;

        position += gap.Normalized() * CurSpeed * Time.Delta;
        SceneObject.Position = position;
        render.SortingOrder = Player.I == null
            ? ActorObj.PlayerSortingOrderStart
            : ActorObj.SortingOrderAt(position.Y - Player.I.ActorData.Pos.Y);
    }
}
