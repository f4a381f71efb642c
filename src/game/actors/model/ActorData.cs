namespace Orvix;

/// <summary>The numbers of one actor, and the values that the damage formula and the screens derive from them.</summary>
public sealed partial class ActorData : IPoolMark
{
    public const float RegenValueErrorThreshold = 0.0001f;

    private bool m_InPool;

    public static ActorDataPool Pool { get; private set; } = new();

    bool IPoolMark.InPool { get => m_InPool; set => m_InPool = value; }

    static ActorData() => Statics.Join(() => Pool = new ActorDataPool());

    public int UID;

    // The name is written out when first read, as the row's name followed by the identity number: nothing reads a
    // monster's in a fight.
    private string m_Tid;
    private string m_TidRowName;

    // The identity number written out, made once for each number: the actor's name and its state machine's hold it.
    private string m_UIDText;
    private int m_UIDTextOf;
    private Team m_Team;

    public Team Team
    {
        get => m_Team;
        set
        {
            if (m_Team == value)
                return;

            m_Team = value;
            FiledIn?.TeamChanged();
        }
    }

    /// <summary>The map whose lists by team hold this actor under its team.</summary>
    internal MapSceneData FiledIn;
    public ActorType ActorType;
    public ActorState ActorState;

    // The scene object copies its anchors here at every physics step.
    public Vector2 Pos;
    public Vector2 ButtomPos;
    public Vector2 TopPos;
    public Vector2 TransPos;
    public Vector2 BornDir = Vector2.UnitY;

    // Movement, in world units a second.
    public float CurMoveSpeed;
    public float CurMoveSpeedState;
    public float OrlMoveSpeed;
    public float MoveSpeedAddScale;
    public float GeneMoveSpeedAddScale;
    public bool FixedY;
    public float FixedYValue;
    public bool ReversalMoveDir;

    // Hit points and shell. In play only ActorManager writes them.
    public int MaxHP;
    public int HP;
    public int basicHP;
    public int extraBasicHP;
    public float extraHPScale;
    public int Shell;
    public int MaxShell;
    public float regenerationHP;
    public float regenerationPercentHP;
    public bool CannotRegenerate;
    public float gainHPOnKill;
    public float gainPercentHPOnKill;

    // Damage dealt.
    public float AtkSpeedAddScale;
    public float DamageAddScale;
    public float GlobalDamageScale;
    public float DamageAddScaleAgainstSlowDown;
    public float MissPercentage;
    public float CritDamageAddScale;
    public float CritDamageGeneAddScale;
    public int CritProbabilityAdd100;
    public bool CritProbabilityDouble;
    public bool NoExtraCriticalDamage;
    public float CriticalDamageExtraScale;
    public float DamageOverTimeIncrease;
    public bool ExtraCritDamageConvertToDamageOverTime;
    public int ExtraBasicDamage;
    public int ExtraDamageScale100P;
    public int IngoreReduceDamageP;
    public int IngoreDodgeP;

    // Damage taken.
    public float SufferDamageAddScale;
    public int Dodge;
    public float DodgeIncrease;
    public float AdditionalDodgePercentage;
    public int BlockDamage;
    public int Defence;
    public float DefenceIncrease;
    public float AdditionalDamageReduction;
    public int RecieveDamageMaxPercent;
    public bool IsAlwaysBeenCritical;
    public bool CanHitByPlayer;
    public bool ImmuneDamage;

    // Conditions.
    public bool IsFreezeState;
    public bool IsPetrifiedState;
    public bool IsGhostState;
    public bool OnDash;
    public bool IsDizzyState;
    public float ghostStateDurationIncreased;

    // Ranges of the AI, in world units.
    public float SearchRange;
    public float EscapeRange;
    public float AttackRange;

    // Boss phases.
    public bool ChangeIng;
    public int LockHpPercent;

    // Rules that levels and difficulties lay on the actor.
    public int BasicMaxCapacity;
    public bool ActorBrainBanWorkAtBorn;
    public bool DifficultyGravity;
    public float RageTimeCount;

    public string Tid
    {
        get => m_Tid ??= m_TidRowName == null ? null : string.Concat(m_TidRowName, UIDText);
        set => (m_Tid, m_TidRowName) = (value, null);
    }

    /// <summary><see cref="UID"/> in decimal.</summary>
    public string UIDText
    {
        get
        {
            if (m_UIDText == null || m_UIDTextOf != UID)
                (m_UIDText, m_UIDTextOf) = (UID.ToString(System.Globalization.CultureInfo.InvariantCulture), UID);
            return m_UIDText;
        }
    }

    /// <summary>Names the numbers after the row, followed by <see cref="UID"/>, which must not change after.</summary>
    public void NameAfter(string rowName) => (m_Tid, m_TidRowName) = (null, rowName);

    /// <summary>Clears every field for the next actor.</summary>
    public void OnRelease()
    {
        Tid = null;
        UID = 0;
        m_UIDText = null;
        m_UIDTextOf = 0;
        Team = Team.UnDefine;
        FiledIn = null;
        ActorType = ActorType.defeafult;
        ActorState = ActorState.Born;
        Pos = ButtomPos = TopPos = TransPos = BornDir = Vector2.Zero;

        CurMoveSpeed = CurMoveSpeedState = OrlMoveSpeed = MoveSpeedAddScale = GeneMoveSpeedAddScale = FixedYValue = 0f;
        FixedY = ReversalMoveDir = false;

        MaxHP = HP = basicHP = extraBasicHP = Shell = MaxShell = 0;
        extraHPScale = regenerationHP = regenerationPercentHP = gainHPOnKill = gainPercentHPOnKill = 0f;
        CannotRegenerate = false;

        AtkSpeedAddScale = DamageAddScale = GlobalDamageScale = DamageAddScaleAgainstSlowDown = MissPercentage = 0f;
        CritDamageAddScale = CritDamageGeneAddScale = CriticalDamageExtraScale = DamageOverTimeIncrease = 0f;
        CritProbabilityAdd100 = ExtraBasicDamage = ExtraDamageScale100P = IngoreReduceDamageP = IngoreDodgeP = 0;
        CritProbabilityDouble = NoExtraCriticalDamage = ExtraCritDamageConvertToDamageOverTime = false;

        SufferDamageAddScale = DodgeIncrease = AdditionalDodgePercentage = DefenceIncrease = AdditionalDamageReduction = 0f;
        Dodge = BlockDamage = Defence = RecieveDamageMaxPercent = 0;
        IsAlwaysBeenCritical = CanHitByPlayer = ImmuneDamage = false;

        IsFreezeState = IsPetrifiedState = IsGhostState = OnDash = IsDizzyState = false;
        ghostStateDurationIncreased = SearchRange = EscapeRange = AttackRange = 0f;

        ChangeIng = ActorBrainBanWorkAtBorn = DifficultyGravity = false;
        LockHpPercent = BasicMaxCapacity = 0;
        RageTimeCount = 0f;
    }
}
