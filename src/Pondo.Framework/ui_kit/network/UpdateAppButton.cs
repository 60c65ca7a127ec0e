/*
 * Opens the store on a click; at creation the button stays if a newer version is stored, and
 * otherwise hides, on Android until a version check brings it back.
 */
namespace JOV;

/// <summary>Leads to the store. It shows only on Android, once an update is known.</summary>
public sealed class UpdateAppButton : Component, IClickListener
{
    public void OnPointerClick(PointerEvent pointer) => Device.OpenLink(ConstSettings.GetApplicationMarketURL());

    protected override void OnCreate()
    {
        if (Device.Platform == Platform.Android)
        {
            if (CheckVersionModule.IsAvailableUpdateApp()) return;
            CheckVersionModule.OnVersionChecked += OnVersionChecked;
        }

        Node.Active = false;
    }

    protected override void OnDestroy() => CheckVersionModule.OnVersionChecked -= OnVersionChecked;

    private void OnVersionChecked(string version)
    {
        // The event also comes for versions that are not newer.
        if (CheckVersionModule.IsAvailableUpdateApp()) Node.Active = true;
    }
}
