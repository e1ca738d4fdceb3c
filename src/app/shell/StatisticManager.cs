/*
 * Turns tracked actions into records and posts them as JSON to the statistics paths. OnStart
 * subscribes to the event bus, which delivers each action to Handle; that and the device report
 * both end in Post, which starts a routine and does not wait for it. OnDestroy ends the
 * subscription.
 */
namespace CustomAssets.Scripts.StatisticManager;

public sealed class DeviceObj
{
    public string deviceId = "", deviceModel = "", deviceOS = "";
}

public sealed class EventObj
{
    public string deviceId = "";
    public int @event;
    public string addition = "";
}

/// <summary>Reports the device once a run, and every tracked action. A record that does not arrive is lost.</summary>
public sealed class StatisticManager : MonoSingleton<StatisticManager>, IEventHandler<IStatisticEvent>
{
    const string DevicePath = "devices/add", EventPath = "device/stats/add";

    string deviceId = "";

    public void Handle(IStatisticEvent message) => SendStatistic(message);

    public void SendStatistic(IStatisticEvent message) =>
        Post(new EventObj { deviceId = deviceId, @event = (int)message.EventID, addition = message.EventAdditional }, EventPath);

    public void SendNewDeviceInfo() =>
        Post(new DeviceObj { deviceId = deviceId, deviceModel = Device.Model, deviceOS = Device.OperatingSystem }, DevicePath);

    protected override void OnStart()
    {
        MakeDontDestroy();
        EventManager.Subscribe<IStatisticEvent>(this);
        // Must precede the device report, which reads this field; a record built earlier would
        // carry an empty id.
        deviceId = Device.Id;
        SendNewDeviceInfo();
    }

    protected override void OnDestroy()
    {
        EventManager.UnSubscribe<IStatisticEvent>(this);
        base.OnDestroy();
    }

    static void Post(object record, string path) =>
        CorouWaiter.Start(ServerDataController.SendStatistic(Json.Write(record), path));
}
