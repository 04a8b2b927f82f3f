using ZUVoriv.Input;

namespace WildQuarters.Game.Tests.Screens;

/// <summary>A logical input that the designer gave a key, its alternative, and each again by name: any of them drives it.</summary>
public sealed class KeyAlternativeTests : UITest
{
    [Theory]
    [InlineData(Key.D, 1)]
    [InlineData(Key.F, 1)]
    [InlineData(Key.Right, 1)]
    [InlineData(Key.E, 1)]
    [InlineData(Key.Q, 0)]
    public void EachOfARecordsKeysDrivesTheInput(Key pressed, float value)
    {
        var manager = Add<InputManager>();
        manager._Input =
        [
            new VTInputInfo
            {
                _Name = "Dash",
                _Keys = [new KeyConfig { _Key = Key.D, _KeyName = "f", _AltKey = Key.Right, _AltKeyName = "e", _Values = new Values { _Min = 0, _Max = 1 } }],
            },
        ];
        manager.UpdateInputs();

        // The value climbs by its step each second until it reaches its top.
        Hand.PressKey(pressed);
        Run(1.5f);

        Assert.Equal(value, VTInput.GetValue("Dash"));
    }
}
