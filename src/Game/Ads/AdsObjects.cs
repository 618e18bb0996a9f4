using Engine.Scenes;

namespace Game.Ads;

/// <summary>
/// The advertising object a scene carries: the manager with the start-up services beside it (store check,
/// analytics, reminders). The first scene's copy lives on; a later scene's copy removes itself, services and all.
/// </summary>
public static class AdsObjects
{
    public const string ObjectName = "AdsCallerManager";

    public static AdsCallerManager Place(Scene scene)
    {
        var obj = scene.CreateObject(ObjectName);
        var manager = obj.AddComponent<AdsCallerManager>();
        obj.AddComponent<PlayservicesChecker>();
        obj.AddComponent<AnalyticsStartup>();
        obj.AddComponent<LocalNotficationAndroidNew>();
        return manager;
    }
}
