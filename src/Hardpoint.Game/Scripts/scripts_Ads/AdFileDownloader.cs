using System.Globalization;
using Hardpoint.Engine.Device;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.Time;
using Hardpoint.Engine.Web;

/// <summary>The remote ad configuration document, read by exact member names.</summary>
public sealed class parseJSON_AdManager
{
    public int frequency;
    public int reviewAdfrequency;
    public int isInReview;
    public float reviewVersion;
    public int timeBatweenAds;
}

/// <summary>
/// Downloads the remote ad configuration once per run, once the device is online, and answers the
/// interstitial frequency and the gap between interstitials; until a document is parsed it answers the
/// fallbacks and tries again whenever it is asked.
/// </summary>
public sealed class AdFileDownloader : Component
{
    private const int DefaultFrequency = 1;
    private const int DefaultGapSeconds = 30;

    public parseJSON_AdManager? JsonData;
    public bool checkFreq;
    public int freq;
    public bool isGetTextRunning;

    /// <summary>Scene setting: answer the fixed defaults and never download.</summary>
    public bool isDefult;

    private string? lastReportedProblem;

    /// <summary>The interstitial frequency in force; 0 switches every advert but rewarded videos off.</summary>
    public int Frequency
    {
        get
        {
            try
            {
                if (isDefult) return DefaultFrequency;
                if (!checkFreq)
                {
                    StartGetText();
                    return DefaultFrequency;
                }
                if (JsonData!.isInReview == 1)
                    return ParseVersion(AppInfo.Version) == JsonData.reviewVersion ? JsonData.reviewAdfrequency : freq;
                return freq;
            }
            catch (Exception e)
            {
                ReportOnce($"The ad frequency falls back to {DefaultFrequency}: {e.Message}");
                return DefaultFrequency;
            }
        }
    }

    /// <summary>Game-clock seconds that must pass after a shown interstitial before the paced request shows another.</summary>
    public int timeBatweenAds
    {
        get
        {
            if (isDefult) return DefaultGapSeconds;
            if (JsonData is not null) return JsonData.timeBatweenAds;
            StartGetText();
            return 0;
        }
    }

    /// <summary>Parses one document and makes it current; throws <see cref="FormatException"/> and changes nothing when it is not one.</summary>
    public void Processjson(string jsonString)
    {
        JsonData = JsonMapper.FromJson<parseJSON_AdManager>(jsonString);
        checkFreq = true;
        freq = JsonData.frequency;
    }

    protected override void OnFirstFrame() => StartGetText();

    private void StartGetText()
    {
        if (isDefult || isGetTextRunning) return;
        StartSequence(GetText());
    }

    /// <summary>One download attempt: waits (game clock) until the device is online, then fetches and parses the document.</summary>
    private IEnumerator<Wait> GetText()
    {
        if (isDefult || isGetTextRunning) yield break;
        isGetTextRunning = true;
        while (AdsManager.Instance is not { isInternetWorking: true }) yield return Wait.Seconds(0.5f);

        var request = WebRequest.Get(GameSettings.Current.Ads.RemoteConfigAddress);
        yield return Wait.For(request);
        var result = request.Result;
        if (!result.Succeeded) Log.Write($"The remote ad configuration could not be fetched: {result.Error}");
        else
        {
            try
            {
                Processjson(result.Text);
                Log.Write($"The remote ad configuration was loaded: frequency {freq}, {JsonData!.timeBatweenAds} s between interstitials.");
            }
            catch (FormatException e) { Log.Write($"The remote ad configuration is not usable: {e.Message}"); }
        }
        isGetTextRunning = false;
    }

    private static float ParseVersion(string version) =>
        float.TryParse(version, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new FormatException($"the app version \"{version}\" is not a plain number");

    // The frequency is read on every advert request, so one problem is reported once, not on every read.
    private void ReportOnce(string message)
    {
        if (message == lastReportedProblem) return;
        lastReportedProblem = message;
        Log.Write(message);
    }
}
