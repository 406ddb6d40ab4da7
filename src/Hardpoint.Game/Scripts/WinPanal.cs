using System.Globalization;
using System.Numerics;
using Hardpoint.Engine.Device;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.Storage;
using Hardpoint.Engine.Time;
using Hardpoint.Engine.Tweening;
using Hardpoint.Engine.UI;

/// <summary>
/// The win panel: kills, headshots and the mission reward add up to a total that is credited plainly,
/// or multiplied by the lucky arrow's zone after a rewarded video. Either way the mission is marked finished
/// and the game returns to the menu; the reward is credited once only. A run that ends with the panel up
/// still pays: the reward of a watched video, or else the plain total.
/// </summary>
public class WinPanal : Component
{
    public const int BonusPerKill = 100;
    public const int BonusPerHeadshot = 100;

    public static WinPanal? instance;

    public Text? killCount, killBonusCount, headCount, headBonusCount;
    public Text? coinText;
    public Text? reward;
    /// <summary>The mission's own reward, itemised beside the kill and headshot bonuses.</summary>
    public Text? missionReward;
    /// <summary>Says the multiplier was not earned when a video ends without paying.</summary>
    public GameObject? notEarnedNote;
    public Text? luckReward;
    public Transform? luckArrow;
    public Transform[] path = [];
    public Vector3[] pathWay = [];
    public Vector3[] reverseWay = [];
    public PathKind pathType = PathKind.CatmullRom;
    public int killReward, headReward, levelReward;
    public float rewardValue;
    public float moveSpeed = 1.2f;
    public Tween? arrow;
    public bool isArrowToMove;
    public Transform? pointTOLook;
    public Transform? arrowToLook;
    public Button? DoubleRewardRVBtn;

    /// <summary>True once a way out has credited (or, after an earned video, is about to credit) the reward.</summary>
    public bool isRewardTaken;

    // The multiplied total of a paid video, credited a moment after the green figure shows.
    private int? earnedReward;
    private bool isPaid;

    /// <summary>The plain total: kill and headshot bonuses plus the mission reward.</summary>
    public int TotalReward => killReward + headReward + levelReward;

    protected override void OnCreated()
    {
        instance = this;
        pathWay = path.Select(p => p.LocalPosition).ToArray();
        reverseWay = Enumerable.Reverse(pathWay).ToArray();
        SetText(coinText, GlobelDataType.Coins);
    }

    protected override void OnEnabled()
    {
        ArrowMoveRight();
        isArrowToMove = true;
        StartSequence(LookAtTo());
        if (DoubleRewardRVBtn is not null) DoubleRewardRVBtn.Interactable = AdRequests.IsRewardedVideoReady;
        AdRequests.RequestForReview();
        // Closing the window over a won mission must not lose it.
        AppLifecycle.Quitting += KeepReward;
    }

    protected override void OnDisabled() => AppLifecycle.Quitting -= KeepReward;

    /// <summary>Keeps the win without leaving: the reward of a watched video if one was paid, else the plain total, as a decline would.</summary>
    public void KeepReward()
    {
        isRewardTaken = true;
        isArrowToMove = false;
        arrow?.Kill();
        if (isPaid) return;
        isPaid = true;
        CoinsScript.instance!.AddingAndSubstractingCoins(earnedReward ?? TotalReward);
        Preferences.SetInt(Level_Info.CompletionKey(GlobelDataType.levelName, GlobelDataType.levelIndex), 1);
    }

    public void FillingData(int _killCount, int _headCount, int _reward)
    {
        SetText(killCount, _killCount);
        SetText(killBonusCount, _killCount * BonusPerKill);
        SetText(headCount, _headCount);
        SetText(headBonusCount, _headCount * BonusPerHeadshot);
        killReward = _killCount * BonusPerKill;
        headReward = _headCount * BonusPerHeadshot;
        levelReward = _reward;
        SetText(missionReward, _reward);
        SetText(reward, TotalReward);
    }

    public void ArrowMoveRight() => Sweep(pathWay, ArrowMoveLeft);

    public void ArrowMoveLeft() => Sweep(reverseWay, ArrowMoveRight);

    private void Sweep(Vector3[] points, Action next)
    {
        if (luckArrow is null || points.Length == 0) return;
        arrow = luckArrow.TweenLocalPath(points, moveSpeed, pathType, 10).OnComplete(next);
    }

    /// <summary>Turns the needle toward its fixed point every frame while the arrow runs.</summary>
    public IEnumerator<Wait> LookAtTo()
    {
        while (isArrowToMove)
        {
            if (pointTOLook is not null && arrowToLook is not null)
            {
                var d = pointTOLook.Position - arrowToLook.Position;
                d.Z = 0;
                // While the panel grows from scale 0 both points coincide and there is no direction.
                if (d.LengthSquared() > 1e-8f) arrowToLook.Rotation = RotationFromUpTo(Vector3.Normalize(d));
            }
            yield return Wait.Frame;
        }
    }

    /// <summary>The claim button: stops the arrow and reads its zone, which then asks for a rewarded video.</summary>
    public void OnClickReward()
    {
        if (isRewardTaken) return;
        isArrowToMove = false;
        arrow?.Kill();
        luckArrow?.GameObject.GetComponent<ArrowScript>()?.CheckingArrowPosition();
    }

    public void ToShowLuckReward()
    {
        if (luckReward is not null)
        {
            luckReward.Value = "X " + rewardValue.ToString(CultureInfo.InvariantCulture);
            luckReward.GameObject.SetActive(true);
        }
        var multiplier = rewardValue;
        notEarnedNote?.SetActive(false);
        // A way out taken within the wait cancels the request: a video then would pay nothing.
        Delayed.Call(0.5f, () =>
        {
            if (isRewardTaken) return;
            AdRequests.ShowRewardedVideo(() => OnLuckyRewardEarned(multiplier));
            StartSequence(NoteUnpaidVideo());
        });
    }

    /// <summary>Once the video has come and gone (or never came) without paying, says the multiplier was not earned.</summary>
    private IEnumerator<Wait> NoteUnpaidVideo()
    {
        for (var frame = 0; frame < 3 && !AdRequests.IsRewardedVideoShowing; frame++) yield return Wait.Frame;
        while (AdRequests.IsRewardedVideoShowing) yield return Wait.Frame;
        // The reward of a watched video is paid a frame or two after it leaves the screen.
        for (var frame = 0; frame < 3; frame++) yield return Wait.Frame;
        if (!isRewardTaken) notEarnedNote?.SetActive(true);
    }

    /// <summary>The total times the multiplier, in single precision, truncated toward zero.</summary>
    public int MultipliedReward(float multiplier)
    {
        var product = multiplier * TotalReward;
        return (int)product;
    }

    private void OnLuckyRewardEarned(float multiplier)
    {
        if (isRewardTaken) return;
        isRewardTaken = true;
        earnedReward = MultipliedReward(multiplier);
        if (reward is not null)
        {
            SetText(reward, earnedReward.Value);
            reward.Color = new Color(0, 1, 0, 1);
        }
        luckReward?.GameObject.SetActive(false);
        Delayed.Call(1f, Leave);
    }

    /// <summary>The decline button: takes the plain total at once.</summary>
    public void OnClickONThanks()
    {
        if (isRewardTaken) return;
        Leave();
    }

    private void Leave()
    {
        KeepReward();
        GamePlayUI.instance!.OnclickHomeBtn();
    }

    private static Quaternion RotationFromUpTo(Vector3 direction)
    {
        var up = Vector3.UnitY;
        var dot = Vector3.Dot(up, direction);
        if (dot < -0.999999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        var axis = Vector3.Cross(up, direction);
        return Quaternion.Normalize(new Quaternion(axis, 1 + dot));
    }

    private static void SetText(Text? label, int value)
    {
        if (label is not null) label.Value = value.ToString(CultureInfo.InvariantCulture);
    }
}
