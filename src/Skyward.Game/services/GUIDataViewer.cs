using System.Globalization;

namespace Skyward.Game.Services;

/// <summary>
/// The viewer panel of the update check: when it first runs it asks the app-details service for the current
/// version and shows the update panel when that is another than the running one.
/// </summary>
public sealed class GUIDataViewer : Behaviour
{
    public const string NoData = "No Data found...";
    public const string NoUpdateNeeded = "Your app is no Need to Update..";

    /// <summary>Shows the answer.</summary>
    public Text AppDetailsValues = null!;

    /// <summary>Shows the no-update message.</summary>
    public Text Result = null!;

    /// <summary>Its buttons are bound to <see cref="UpdateNow"/> and <see cref="NoUpdate"/>.</summary>
    public GameObject UpdatePanel = null!;

    protected override void Start() => StartCoroutine(CheckVersion());

    /// <summary>Asks again and writes the whole answer into <see cref="AppDetailsValues"/>.</summary>
    public void GetData() => StartCoroutine(ShowWholeAnswer());

    /// <summary>Opens the game's page in the store.</summary>
    public void UpdateNow() => Application.OpenURL(GameSettings.Current.StorePage.AbsoluteUri);

    public void NoUpdate() => Application.Quit();

    private IEnumerator CheckVersion()
    {
        yield return new WaitForSeconds(0.2f);
        var request = AppDetailsRequest.Start();
        yield return request.Wait();
        if (!request.TryGetAnswer(out var details)) yield break;
        if (details is null)
        {
            AppDetailsValues.text = NoData;
            yield break;
        }
        AppDetailsValues.text = details.AppVersion.ToString(CultureInfo.InvariantCulture);
        if (!UpdateCheck.TryCompare(details, Application.version, out var differs)) yield break;
        if (differs) UpdatePanel.SetActive(true);
        else Result.text = NoUpdateNeeded;
    }

    private IEnumerator ShowWholeAnswer()
    {
        var request = AppDetailsRequest.Start();
        yield return request.Wait();
        if (!request.TryGetAnswer(out var details) || details is null) yield break;
        AppDetailsValues.text = string.Create(CultureInfo.InvariantCulture,
            $"AppId: {details.AppId}\nApp Name: {details.AppName}\nApp Package: {details.AppPackage}\nApp Version: {details.AppVersion}\n ");
    }
}
