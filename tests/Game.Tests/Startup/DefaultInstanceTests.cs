using ZUVoriv.PlayFabServices;

namespace WildQuarters.Game.Tests.Startup;

public class DefaultInstanceTests
{
    /// <summary>
    /// The default is made once, on first use; a helper made on purpose is a new one and becomes the default only when
    /// there was none.
    /// </summary>
    [Fact]
    public void TheFirstHelperMadeIsTheDefaultAndLaterOnesAreNew()
    {
        int made = 0;
        var asked = new DefaultInstance<object>(() => ++made);
        Assert.Same(asked.pDefault, asked.pDefault);
        object extra = asked.Create();
        Assert.NotSame(asked.pDefault, extra);
        Assert.Equal(2, made);

        var created = new DefaultInstance<object>(() => new object());
        object first = created.Create();
        Assert.Same(first, created.pDefault);
    }
}
