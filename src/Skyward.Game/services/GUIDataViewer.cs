using System.Globalization;

namespace Skyward.Game.Services;

/// <summary>
/// The viewer panel of the update check: it shows the app-details service's version of the game and opens
/// the update panel when that is another than the running one. On its own it asks when it first runs; on the
/// main menu the menu's own check hands it the answer, so a visit sends one request.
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

    /// <summary>False where another check (the main menu's) passes its answer to <see cref="Show"/>.</summary>
    public bool asksOnStart = true;

    protected override void Start()
    {
        if (asksOnStart) StartCoroutine(CheckVersion());
    }

    /// <summary>
    /// Shows an answer: none means the service knows no such game; <paramref name="differs"/> is null when
    /// the versions could not be compared.
    /// </summary>
    public void Show(AppDetails? details, bool? differs)
    {
        if (details is null)
        {
            AppDetailsValues.text = NoData;
            return;
        }
        AppDetailsValues.text = details.AppVersion.ToString(CultureInfo.InvariantCulture);
        if (differs == true) UpdatePanel.SetActive(true);
        else if (differs == false) Result.text = NoUpdateNeeded;
    }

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
        Show(details, UpdateCheck.Compare(details));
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
