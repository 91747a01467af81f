using Arrowfall.Game.Archery;

namespace Arrowfall.Game.Tests.Archery;

public class ShotDamageTests
{
    // Power 40 is the player's first power level, 25 the enemy's first stage; a null distance is an enemy without a
    // weak point, a null step a finished tutorial.
    [Theory]
    // The player's aim: the divisor is the distance held within 0.5 … 3, the word follows the divisor.
    [InlineData(40f, true, 0.1f, null, false, false, 0.5f, "WOW", 80f, 80f)]
    [InlineData(40f, true, 0.515f, null, false, false, 0.515f, null, 77.670f, 77.670f)]
    [InlineData(40f, true, 0.6f, null, false, false, 0.6f, "Perfect", 66.667f, 66.667f)]
    [InlineData(40f, true, 0.65f, null, false, false, 0.65f, "Great", 61.538f, 61.538f)]
    [InlineData(40f, true, 1.2f, null, false, false, 1.2f, "Good", 33.333f, 33.333f)]
    [InlineData(40f, true, 7f, null, false, false, 3f, "Good", 13.333f, 13.333f)]
    [InlineData(40f, true, null, null, false, false, 1f, "Great", 40f, 40f)]
    // The enemy's arrows deal their base damage wherever they are aimed, none against the shield, and get no word.
    [InlineData(25f, false, 0.1f, null, false, false, 1f, null, 25f, 25f)]
    [InlineData(25f, false, 0.1f, null, false, true, 1f, null, 0f, 0f)]
    [InlineData(25f, false, 2f, null, true, false, 1f, null, 25f, 25f)]
    // The shield guards only against the enemy; the super shot deals three times the power, rounded down, wherever it is aimed.
    [InlineData(40f, true, 1f, null, false, true, 1f, "Great", 40f, 40f)]
    [InlineData(45.5f, true, 2f, null, true, false, 2f, "Good", 136f, 136f)]
    // The unfinished tutorial: every hit of the player deals 70; from its fourth step the aim counts as on the weak point.
    [InlineData(40f, true, 2f, 3, false, false, 2f, "Good", 20f, 70f)]
    [InlineData(40f, true, 2f, 4, false, false, 0.5f, "WOW", 80f, 70f)]
    [InlineData(40f, true, null, 4, false, false, 1f, "Great", 40f, 70f)]
    [InlineData(40f, true, 2f, 4, true, false, 0.5f, "WOW", 120f, 70f)]
    [InlineData(25f, false, 0.1f, 4, false, false, 1f, null, 25f, 25f)]
    public void AShotsDamage_AndItsWord_FollowFromItsInputs(float power, bool player, float? distance, int? step, bool super, bool shield,
        float divisor, string? word, float damage, float dealt)
    {
        ShotDamage shot = ShotDamage.Of(new ShotInputs(power, player, distance, step, super, shield));

        Assert.Equal(divisor, shot.Divisor, 4);
        Assert.Equal(word, shot.Word);
        Assert.Equal(damage, shot.Damage, 3);
        Assert.Equal(dealt, shot.Dealt, 3);
    }

    [Theory]
    [InlineData(null, true, true)]
    [InlineData(0, false, false)]
    [InlineData(3, false, false)]
    [InlineData(4, true, false)]
    [InlineData(5, true, true)]
    [InlineData(9, true, true)]
    public void TheUnfinishedTutorial_HoldsBackCinematicsUntilItsFourthStep_AndTheKillBlowUntilItsFifth(int? step, bool cinematic, bool killBlow)
    {
        ShotDamage shot = ShotDamage.Of(new ShotInputs(40f, true, 1f, step, false, false));

        Assert.Equal((cinematic, killBlow), (shot.CinematicAllowed, shot.KillBlowAllowed));
    }
}
