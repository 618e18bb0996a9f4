namespace Engine.Platform.Advertising;

/// <summary>Where an advertising service raises its callbacks when they are not on the game thread.</summary>
public interface IAdCallbackThread
{
    void Post(Action callback);
}
