namespace Skyward.Game.Tests.Hero;

public class SeeThroughTests
{
    [Fact]
    public void ATreeBetweenTheViewAndTheHeroFadesWhileItHidesHimAndClearsAfter()
    {
        var stage = HeroStage.Start().Settled();
        // Halfway from the view over his right shoulder to him.
        var between = Kit.Tree(null!, "between", new Vector3(0.45f, 0f, -2.5f), seed: 1).GetComponent<SeeThrough>()!;
        var aside = Kit.Tree(null!, "aside", new Vector3(6f, 0f, -2.5f), seed: 2).GetComponent<SeeThrough>()!;
        var trunk = between.transform.Find("trunk")!.GetComponent<Renderer>()!;
        var bark = trunk.material!;

        stage.Run(SeeThrough.FadeSeconds + 0.1f);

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
}
