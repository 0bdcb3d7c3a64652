namespace NightLatch.Game.Controls;

/// <summary>A control that is not a widget but can be clicked from the keys as from the pointer.</summary>
public interface IKeyClick
{
    void Click();
}
