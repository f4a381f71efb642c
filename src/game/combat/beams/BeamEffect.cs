/*
 * Draws a beam between two linked entities and keeps it in step with them until it goes back to
 * its pool. OnCreated builds the renderers and subscribes once per object; after that each use
 * runs through OnGetInside, Init, a series of OnUpdate calls and OnReleaseInside. The event
 * handlers stay subscribed while the beam is pooled, so the active flag decides whether they may
 * touch it. A use ends when the ends drift too far apart, an end is removed, or the duration runs
 * out, and all of these go through ReleaseToPool.
 */
namespace Orvix;

/// <summary>A line between an entity and an actor that, at every interval, hits whatever stands across it.</summary>
public sealed partial class BeamEffect : GameEntity, IUpdate, IAlphaAjust
{
    private const int segmentNum = 10;
    private const int HeadSpriteIndex = 1;
    private const int TailSpriteIndex = 3;

    [Bind(Optional = true)] public BeamType m_beam_type;

    /// <summary>The control point of a curved beam, in the world.</summary>
    [Bind(Optional = true)] public Vector2 m_control;

    public LineRenderer LineRenderer;
    public Actor m_owner;
    public BeamComponent BeamComponent;
    public float MaxDistance;

    /// <summary>
    /// Both links are built with OnConnectorRemoved, which releases the beam, and they are the only
    /// place where the ends are stored.
    /// </summary>
    private readonly RemovalLink m_StartLink;
    private readonly RemovalLink m_EndLink;
    private Vector2 m_start_p;
    private Vector2 m_end_p;
    private SpriteRenderer HeadRender;
    private SpriteRenderer TailRender;
    private float HeadLenth;
    private float TailLenth;
    private float witdh;
    private float interval;
    private bool _freezed;
    private EffectTint m_Tint;

    public BeamEffect()
    {
        m_StartLink = new RemovalLink(OnConnectorRemoved);
        m_EndLink = new RemovalLink(OnConnectorRemoved);
    }

    /// <summary>How the line is drawn; only a straight beam hits.</summary>
    public enum BeamType
    {
        Linear,
        Bezier,
    }

    public GameEntity m_start => m_StartLink.Entity;

    /// <summary>
    /// The cast holds because Init, the only setter of a non-null end, accepts just an ActorObj.
    /// </summary>
    public ActorObj m_end => (ActorObj)m_EndLink.Entity;

    public float MaxDistanceSqr => MaxDistance * MaxDistance;

    /// <summary>
    /// A beam may start at an effect, so the actor is found through whatever the effect follows or
    /// whoever owns the buff; it is null when there is none.
    /// </summary>
    public Actor m_startActor => m_start switch
    {
        ActorObj obj => obj.Actor,
        ActorEffect effect => effect.FollowActorObj?.Actor,
        ActorBuffGroupEffect group => group.ActorBuff?.Owner,
        _ => null,
    };

    public Actor m_endActor => m_end?.Actor;

    /// <summary>
    /// The order matters: the links and sprite lengths must be set before UpdateLine reads them,
    /// and the component before SetAlphaEffect asks for its skill.
    /// </summary>
    public void Init(BeamComponent c, Actor sender, int tid, GameEntity start, ActorObj end)
    {
        BeamComponent = c;
        m_owner = sender;
        m_StartLink.Set(start);
        m_EndLink.Set(end);
        MaxDistance = c.LinkRange;

        string look = CsvManager.Instance.GetCsvGameEntity(c.EntityID).material_name;
        LineRenderer.Material = AssetManager.LoadBeamMaterial(SceneObject, look);
        HeadLenth = DressEnd(HeadRender, look, HeadSpriteIndex);
        TailLenth = DressEnd(TailRender, look, TailSpriteIndex);

        // Without this a pooled beam would show, and hit along, its last line until the next frame.
        UpdateLine();
        SetAlphaEffect();
        EventHub.I.NotityOnCreateBeam(this);
    }

    public void OnUpdate(float deltaTime)
    {
        // A released beam has null links, so the distance check below must not run for it.
        if (!active || _freezed)
            return;

        // Compares squares to spare a root: with a link range of 5, the beam breaks once the
        // squared distance exceeds 25. The entities' own positions count here, not the trimmed
        // line.
        if (Vector2.DistanceSquared(m_start.GetPos(), m_end.GetPos()) > MaxDistanceSqr)
        {
            DurationEnd();
            return;
        }

        UpdateLine();
        // Time adds up only while the beam is live and not frozen, so the material's animation
        // pauses with the game.
        interval += deltaTime;
        LineRenderer.Material?.SetFloat("_time", interval);
    }

    public void UpdateLine()
    {
        Vector2 start = m_start.GetPos();
        Vector2 end = m_end.GetPos();
        Vector2 dir = (end - start).Normalized();
        // The sprites sit on the entities and the line starts half a sprite further in. With ends
        // at x = 0 and x = 10, a head of 0.6 and a tail of 0.4, it runs from 0.3 to 9.8.
        m_start_p = start + dir * HeadLenth * 0.5f;
        m_end_p = end - dir * TailLenth * 0.5f;
        // A length of zero means that DressEnd found no sprite, so there is nothing to place.
        if (HeadLenth != 0)
            Place(HeadRender, start, dir);

        if (TailLenth != 0)
            Place(TailRender, end, dir);

        if (m_beam_type == BeamType.Linear)
            DrawLine();
        else
            DrawBezierCurve();
    }

    public void SetAlphaEffect()
    {
        // The alpha event can arrive before the first Init, when there is no component yet.
        if (active && BeamComponent != null)
            LineRenderer.StartColor = LineRenderer.EndColor = m_Tint.Apply(this, BeamComponent.Skill);
    }

    public override void DurationEnd() => ReleaseToPool();

    public override void ReleaseToPool()
    {
        // Several causes can ask for a release at the same time; only the first may get through.
        if (!active)
            return;

        // Listeners are told while both ends are still linked. One of them may release the beam
        // itself, hence the second check of active, without which it would enter the pool twice.
        EventHub.I.NotityOnRemoveBeam(this);
        if (active)
            Pool.I.Release(this);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        LineRenderer = SceneObject.GetOrAdd<LineRenderer>();
        LineRenderer.Tiled = true;
        // The setting is in hundredths of a unit, so 40 gives 0.4. The hit rectangle uses the same
        // width as the drawn line.
        LineRenderer.StartWidth = LineRenderer.EndWidth = witdh = SkillConstSetting.Setting.BeamWidth / 100f;
        HeadRender = SceneObject.Find("head").Get<SpriteRenderer>();
        TailRender = SceneObject.Find("tail").Get<SpriteRenderer>();
        m_Tint = new EffectTint(SceneObject, [HeadRender, TailRender]);
        GameDriver.I.RegUpdate(this, true);
        EventHub.I.OnGameFreeze += OnGameFreeze;
        EventHub.I.OnEffectAlphaUpdated += SetAlphaEffect;
        EventHub.I.OnRemoveActor += OnRemoveActor;
    }

    protected override void OnGetInside()
    {
        base.OnGetInside();
        active = true;
        SceneObject.SetActive(true);
        SetVisible(true);
    }

    protected override void OnReleaseInside()
    {
        base.OnReleaseInside();
        // Cleared before the links, so that a release requested from here on returns at once.
        active = false;
        SetVisible(false);
        HeadLenth = TailLenth = interval = 0;
        m_StartLink.Set(null);
        m_EndLink.Set(null);
        CreateSkill = null;
    }

    private static void Place(SpriteRenderer end, Vector2 pos, Vector2 dir)
    {
        end.SceneObject.Right = dir;
        end.SceneObject.Position = pos;
    }

    /// <summary>Gives one end its sprite, if the beam has one there, and returns that sprite's length.</summary>
    private float DressEnd(SpriteRenderer end, string look, int index)
    {
        end.Sprite = AssetManager.LoadBeamSprite(look, index, SceneObject);
        // Converts pixels to world units: 64 pixels at 100 per unit give 0.64.
        return end.Sprite == null ? 0 : end.Sprite.Rect.Width / end.Sprite.PixelsPerUnit;
    }

    private void DrawLine()
    {
        LineRenderer.PointCount = 2;
        LineRenderer.SetPoint(0, m_start_p);
        LineRenderer.SetPoint(1, m_end_p);
    }

    private void DrawBezierCurve()
    {
        // Ten segments need eleven points, and i / 10 then runs from 0 to 1 inclusive, so the
        // curve touches both trimmed ends.
        LineRenderer.PointCount = segmentNum + 1;
        for (int i = 0; i <= segmentNum; i++)
            LineRenderer.SetPoint(i, BezierUtils.CalculateCubicBezierPoint_n2(i / (float)segmentNum, m_start_p, m_control, m_end_p));
    }

    private void SetVisible(bool visible) => LineRenderer.Enabled = HeadRender.Enabled = TailRender.Enabled = visible;

    /// <summary>
    /// Does not look at active, so a beam taken from the pool during a freeze already knows that it
    /// must stand still.
    /// </summary>
    private void OnGameFreeze(bool frozen) => _freezed = frozen;

    private void OnConnectorRemoved() => ReleaseToPool();

    private void OnRemoveActor(Actor actor, ActorRemoveType type)
    {
        if (active && ((m_start as ActorObj)?.Actor == actor || m_endActor == actor))
            ReleaseToPool();
    }

    /// <summary>Beams by entity name; all are made from the one beam template.</summary>
    public sealed class Pool : GroupObjectPool<BeamEffect>
    {
        private readonly PoolContainer m_Container = new(nameof(BeamEffect));

        protected override BeamEffect CreateNewOne(string groupName)
        {
            // A template that fails to load yields null, which is logged and returned to the
            // pool's caller.
            BeamEffect beam = AssetManager.LoadBeam(groupName, true, m_Container.SceneObject)?.Get<BeamEffect>();
            if (beam == null)
                Log.Error("can not find beam obj " + groupName);

            return beam;
        }
    }
}
