using PuzzleBox.Engine;
using PuzzleBox.Game.config;
using VantiroStudio;

namespace PuzzleBox.Game.services;

/// <summary>
/// The game services of the desktop, on this machine only: one local player, whose sign-in is remembered, so
/// the silent sign-in at start succeeds once the player has signed in through our dialog; the four boards'
/// results kept in the data folder; and a leaderboard screen of our own.
/// </summary>
public sealed class LocalGameServices : UserSDK
{
    public const float SilentSignInDelay = 2f;
    public const float SaveInterval = 1f;
    public const string PlayerNameKey = "本地玩家";

    private float _silentIn = -1f;
    private bool _started;
    private Action<bool>? _silentAnswer;
    private float _sinceSave;
    private SignInWnd? _signIn;
    private LeaderboardWnd? _board;

    public LocalScoreStore Scores { get; private set; } = null!;

    /// <summary>An authentication request is in flight.</summary>
    public bool mWaitingForAuth { get; private set; }

    /// <summary>The local player is authenticated in this run.</summary>
    public bool Authenticated { get; private set; }

    public override bool Login_Zhudong(Action<bool>? action) => Login(interactive: true, action);

    public override bool Login_JinMo(Action<bool>? action) => Login(interactive: false, action);

    public override bool Status() => Authenticated;

    public override void ReportScore(long num, string title)
    {
        if (Authenticated)
            Scores.Report(title, num, TimeUtils.Clock.GetUtcNow());
    }

    public override void ShowingLeaderboard()
    {
        _board ??= new LeaderboardWnd(this);
        _board.Open();
    }

    public override string? GetName() => LgeText.MText(PlayerNameKey);

    protected override void OnCreate() => Scores = new LocalScoreStore(Platform.DataFolder);

    protected override void OnUpdate()
    {
        var dt = Platform.Clock.DeltaTime;
        if (!_started)
        {
            _started = true;
            _silentIn = SilentSignInDelay;
        }
        else if (_silentIn > 0f)
        {
            _silentIn -= dt;
            if (_silentIn <= 0f)
                Login_JinMo(null);
        }

        if (_silentAnswer is { } silent)
        {
            _silentAnswer = null;
            silent(Scores.SignedIn);
        }

        Scores.ReportFailures();
        _sinceSave += dt;
        if (Scores.IsDirty && _sinceSave >= SaveInterval)
            Save();
    }

    protected override void OnSaving() => Save();

    protected override void OnQuit()
    {
        Save();
        Scores.WaitForWrites(TimeSpan.FromSeconds(2));
    }

    private bool Login(bool interactive, Action<bool>? action)
    {
        if (Authenticated)
        {
            action?.Invoke(true);
            return true;
        }

        if (mWaitingForAuth)
            return true;

        mWaitingForAuth = true;
        Action<bool> answer = b =>
        {
            mWaitingForAuth = false;
            Authenticated = b;
            action?.Invoke(b);
        };
        if (interactive)
        {
            _signIn ??= new SignInWnd(this);
            _signIn.Ask(answer);
        }
        else
        {
            // The platform answers in a later frame, from the remembered sign-in.
            _silentAnswer = answer;
        }

        return true;
    }

    /// <summary>The player signed in through the dialog: remembered for the silent sign-in of later runs.</summary>
    internal void Remember() => Scores.SignedIn = true;

    private void Save()
    {
        _sinceSave = 0f;
        Scores.Save();
    }
}
