namespace Skyward.Game.Hero;

/// <summary>
/// For a level fought on foot against big targets in the open (the robot battle): while it is awake, the hero's view
/// stands further to his right, so that from 5 m back his right arm and gun keep clear of a robot under the crosshair
/// 25 m on. Put to sleep, it gives the view its own shoulder back.
/// </summary>
public class WideShoulderView : Behaviour
{
    public float shoulderOffset = 1.4f;

    private HeroCamera? _view;
    private float _own;

    // The hero may be set up after the level wakes, so the view is looked for until it is there.
    protected override void LateUpdate()
    {
        if (_view is null && FindObjectOfType<HeroCamera>() is { } view)
        {
            _view = view;
            _own = view.shoulderOffset;
        }
        if (_view is not null && IsLive(_view)) _view.shoulderOffset = shoulderOffset;
    }

    protected override void OnDisable()
    {
        if (_view is not null && IsLive(_view)) _view.shoulderOffset = _own;
        _view = null;
    }
}
