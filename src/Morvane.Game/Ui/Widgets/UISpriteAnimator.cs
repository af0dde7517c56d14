namespace Morvane;

/// <summary>Cycles the image on its object through sprites, at most one step per frame.</summary>
public sealed class UISpriteAnimator : SceneBehaviour
{
    public List<Sprite> sprites = [];
    public float framesPerSecond;

    private float _timer;
    private int _index;

    public override void Validate(ContentReport report)
    {
        this.RequireBeside<Image>(report);
        report.RequireNotEmpty(sprites);
        report.RequirePositive(framesPerSecond);
    }

    protected override void OnFrame()
    {
        _timer += Time.DeltaTime;
        if (_timer < 1f / framesPerSecond)
            return;

        _timer = 0f;
        _index = (_index + 1) % sprites.Count;
        Owner.Require<Image>().Sprite = sprites[_index];
    }
}
