using Morvane.Engine;

namespace Morvane.Tests;

public sealed class HapticsTests : IDisposable
{
    private readonly TestGame _game = new();
    private readonly List<HapticPattern> _pulses = [];

    public HapticsTests() => _game.Runtime.Haptics.Pulsed += _pulses.Add;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(true, HapticPattern.Success)]
    [InlineData(false, HapticPattern.Failure)]
    public void The_end_of_a_round_is_felt(bool won, HapticPattern pattern)
    {
        _game.StartRound();
        _game.EndRound(won);

        Assert.Single(_pulses, pattern);
    }

    [Fact]
    public void The_toggle_silences_pulses_and_still_works_after_being_hidden()
    {
        var owner = _game.Runtime.Scenes.Create("Toggle");
        owner.Add<RectangleTransform>();
        owner.Add<Image>();
        var button = owner.Add<Button>();
        var toggle = new ToggleHapticButton();
        _game.Get<Container>().Inject(toggle);
        owner.Add(toggle);

        void PressThenPulse(HapticFeedbcakType pulse)
        {
            owner.SetActive(false);
            owner.SetActive(true);
            ((IPointerClickHandler)button).OnPointerClick(default!);
            _game.Get<IHapticFeedbackService>().Haptic(pulse);
        }

        PressThenPulse(HapticFeedbcakType.Warning);
        Assert.True(_game.Get<IStorageService>().GetBool("mrv.haptic", false));
        PressThenPulse(HapticFeedbcakType.Selection);
        Assert.Equal([HapticPattern.Selection], _pulses);
    }
}
