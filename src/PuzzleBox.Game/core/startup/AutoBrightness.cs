using PuzzleBox.Engine;
using PuzzleBox.Engine.Scene;
using PuzzleBox.Game.services;

namespace PuzzleBox.Game.core;

/// <summary>Dims the screen after four minutes without a touch; the next touch restores it.</summary>
public sealed class AutoBrightness : Component
{
    private const float DimmedBrightness = 0.01f;
    private const float SystemBrightness = -1;

    public float _MaxTime = 240;

    /// <summary>Seconds since the last touch.</summary>
    public float _Current;

    /// <summary>The screen is dimmed.</summary>
    public bool isAuto;

    protected override void OnUpdate()
    {
        _Current += Platform.Clock.DeltaTime;
        if (_Current > _MaxTime && !isAuto)
        {
            _Current = 0;
            isAuto = true;
            SDKUtils._Inst?.SetApplicationBrightnessTo(DimmedBrightness);
            Msg.Send(MsgID.UmengLog, "Brightness", "触发降低屏幕亮度");
        }

        if (Platform.Input.TouchCount <= 0)
            return;

        if (isAuto)
        {
            isAuto = false;
            SDKUtils._Inst?.SetApplicationBrightnessTo(SystemBrightness);
        }

        _Current = 0;
    }
}
