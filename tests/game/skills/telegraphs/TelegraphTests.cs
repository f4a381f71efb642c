namespace Orvix.Tests;

public class TelegraphTests
{
    private const int Clubber = 20106;

    [Theory]
    [InlineData(0, true)]
    [InlineData(-4, false)]
    public void Once_it_is_red_a_strike_lands_where_it_was_shown_and_the_next_starts_amber_again(float dodgeTo, bool hit)
    {
        using var arena = new Arena(new GameSetup().Rows("Actor.csv", "id,move_speed,no_collider_player", $"{Clubber},0,true"));
        arena.Spawn(Clubber, -2, 0);
        arena.RunUntil(() => Shown() != null);
        Color aiming = Shown()!.StartColor;
        arena.RunUntil(() => Shown()!.StartColor != aiming);

        arena.Place(arena.Player, dodgeTo, 0);
        arena.RunUntil(() => Shown() == null);
        arena.Run(0.6f);
        Assert.Equal(hit, arena.Player.ActorData.HP < arena.Player.ActorData.MaxHP);

        arena.RunUntil(() => Shown() != null);
        arena.Step(2);
        Assert.Equal((aiming, 0.12f), (Shown()!.StartColor, Shown()!.FillAlpha));
    }

    private static LineRenderer? Shown() =>
        Scenes.Find(nameof(SkillRangeWarning))?.GetAllInChildren<SkillRangeWarning>()
            .Find(shape => shape.active)?.SceneObject.Get<LineRenderer>();
}
