using Skyward.Game.Tests.Combat;

namespace Skyward.Game.Tests.Hero;

public class SeeThroughTests
{
    [Fact]
    public void ATreeBetweenTheViewAndTheHeroFadesWhileItHidesHimAndClearsAfter()
    {
        var stage = HeroStage.Start().Settled();
        // A young tree on the line from the view over his right shoulder to him, a metre behind him: far enough
        // from the lens to stay as a ghost.
        var between = Kit.Tree(null!, "between", new Vector3(0.18f, 0f, -1f), height: 3f, seed: 1).GetComponent<SeeThrough>()!;
        var aside = Kit.Tree(null!, "aside", new Vector3(6f, 0f, -2.5f), seed: 2).GetComponent<SeeThrough>()!;
        var trunk = between.transform.Find("trunk")!.GetComponent<Renderer>()!;
        var bark = trunk.material!;

        stage.Run(SeeThrough.FadeSeconds + 0.1f);

        Assert.False(between.Near(stage.built.mainCam.transform.position, 2.5f));
        Assert.Equal(SeeThrough.FadedAlpha, between.alpha, 3);
        Assert.True(trunk.material!.isTransparent);
        Assert.Equal(bark.color.a * SeeThrough.FadedAlpha, trunk.material.color.a, 3);
        Assert.Equal(1f, aside.alpha);
        Assert.True(CameraSight.Sees(stage.built.mainCam.GetComponent<Camera>()!, stage.built.hero.transform));

        between.transform.position = new Vector3(-6f, 0f, -2.5f);
        stage.Run(SeeThrough.FadeSeconds + 0.1f);

        Assert.Equal(1f, between.alpha);
        Assert.Same(bark, trunk.material);
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(5f, false)]
    public void ATreeBesideTheViewFadesAwayOnlyWhileItsCrownIsRightAtTheLens(float gap, bool fades)
    {
        var stage = HeroStage.Start().Settled();
        var eye = stage.built.mainCam.transform.position;
        // A crown level with the view, off to its left (not between the view and him), its edge gap metres from the lens.
        var height = eye.Y / 0.775f;
        var radius = height * 0.25f;
        var right = stage.built.mainCam.transform.right;
        var foot = (eye - right * (gap + radius)) with { Y = 0f };
        var tree = Kit.Tree(null!, "roadside", foot, height).GetComponent<SeeThrough>()!;
        var hero = stage.built.hero.transform;
        Assert.False(tree.Hides(eye, CameraSight.Middle(hero)));

        stage.Run(2 * SeeThrough.FadeSeconds);

        Assert.Equal(fades ? SeeThrough.AtLensAlpha : 1f, tree.alpha, 3);
    }

    [Fact]
    public void WithTheGunOutAPropInFrontOfAnEnemyOnTheScreenFades()
    {
        var stage = HeroStage.Start().Settled();
        WeaponKit.Fit(stage.built);
        var eye = stage.built.mainCam.transform.position;
        // Off to the left of the crosshair, 30 m out, behind a tree 12 m from the view.
        var enemy = CombatStage.Body("gunman", new Vector3(-8f, 0f, 25f), "Enemy");
        var way = CameraSight.Middle(enemy.transform) - eye;
        var foot = (eye + way * 0.4f) with { Y = 0f };
        var tree = Kit.Tree(null!, "between", foot, seed: 1).GetComponent<SeeThrough>()!;
        stage.Run(SeeThrough.FadeSeconds + 0.1f);
        Assert.Equal(1f, tree.alpha);

        stage.ext.ShowWeaponary();
        stage.Run(SeeThrough.FadeSeconds + 0.1f);
        Assert.Equal(SeeThrough.FadedAlpha, tree.alpha, 3);

        enemy.SetActive(false);
        stage.Run(SeeThrough.FadeSeconds + 0.1f);
        Assert.Equal(1f, tree.alpha);
    }
}
