namespace SilentTail.Levels.Sound;

/// <summary>
/// The sounds of Sepah Street and the metro below it: the street's night traffic, the car that
/// comes back to life (door, bonnet, sparks, the engine), the patrol passing, the night gate's
/// beep; the metro's hall, its ticket machine, the stairs, the moving walkway and the doors.
/// </summary>
public static partial class SoundRecipes
{
    private static float[] StreetAmbient()
    {
        // Far traffic: filtered noise swelling and ebbing, a low hum, now and then a far horn.
        var n = Noise(41);
        float lp = 0;
        return Render(8f, t =>
        {
            lp = LowPass(lp, n(), 0.015f);
            float swell = 0.6f + 0.4f * Sine(0.25f, t);
            float horn = t > 5.2f && t < 5.7f ? Sine(349.23f, t) * 0.025f * Env(t - 5.2f, 0.05f, 0.5f) : 0f;
            return 0.7f * lp * swell + 0.06f * Sine(49f, t) + horn;
        });
    }

    private static float[] CarDoor()
    {
        var n = Noise(43);
        return Render(0.5f, t => (t < 0.08f ? n() * 0.4f : 0f) * Env(t, 0.002f, 0.08f) + Sine(2200f, t) * Env(t, 0.001f, 0.03f) * 0.2f
            + (t > 0.25f ? Sine(75f, t) * Env(t - 0.25f, 0.003f, 0.2f) * 0.5f : 0f));
    }

    private static float[] Bonnet()
    {
        var n = Noise(47);
        return Render(0.7f, t => Sine(320f + 200f * t, t) * Env(t, 0.05f, 0.5f) * 0.08f
            + (t > 0.5f ? (Sine(60f, t) * 0.5f + n() * 0.2f) * Env(t - 0.5f, 0.002f, 0.2f) : 0f));
    }

    private static float[] Spark()
    {
        var n = Noise(53);
        return Render(0.6f, t => (((int)(t * 40) % 3 == 0) ? n() * 0.45f : 0f) * Env(t, 0.005f, 0.6f));
    }

    private static float[] EngineStart()
    {
        // The starter grinding, a cough, then the engine catching into a steady idle.
        var n = Noise(59);
        return Render(3.2f, t =>
        {
            if (t < 1.2f) return (Sine(28f, t) > 0 ? 0.3f : -0.1f) * Sine(180f, t) * 0.5f + n() * 0.05f;
            float catchUp = Math.Min(1f, (t - 1.2f) / 0.4f);
            float rpm = 35f + 15f * Env(t - 1.2f, 0.3f, 1.2f);
            return (Sine(rpm, t) * 0.35f + Sine(rpm * 2f, t) * 0.15f + n() * 0.06f) * catchUp * Env(t, 0.01f, 3.2f) * 1.4f;
        });
    }

    private static float[] Patrol()
    {
        // A car passing with its siren off, only the tyres and a short chirp.
        var n = Noise(61);
        float lp = 0;
        return Render(2.0f, t =>
        {
            lp = LowPass(lp, n(), 0.05f);
            float near = Env(t, 1.0f, 2.0f);
            float chirp = Sine(880f + 600f * (t - 0.7f) * 4f, t) * 0.06f * Gate(t, 0.7f, 0.95f);
            return lp * near * 1.2f + chirp;
        });
    }

    private static float[] GateBeep() =>
        Render(0.5f, t => (Sine(1046.5f, t) * Gate(t, 0f, 0.15f) + Sine(1568f, t) * Gate(t, 0.2f, 0.4f)) * 0.25f);

    private static float[] MetroAmbient()
    {
        // A tiled hall: a deep rumble of trains far off, air from the tunnels, a faint hum of lights.
        var n = Noise(67);
        float lp = 0;
        return Render(8f, t =>
        {
            lp = LowPass(lp, n(), 0.01f);
            float rumble = 0.5f + 0.5f * Sine(0.125f, t);
            return 0.12f * Sine(41f, t) * rumble + 0.6f * lp + 0.015f * Sine(100f, t);
        });
    }

    private static float[] TicketPrint()
    {
        var n = Noise(71);
        return Render(1.4f, t => n() * 0.18f * (0.6f + 0.4f * Sine(30f, t)) * Gate(t, -1f, 0.9f)
            + (t > 1.0f ? Sine(1318.5f, t) * Env(t - 1.0f, 0.005f, 0.3f) * 0.25f : 0f));
    }

    private static float[] StairsRide()
    {
        // Quick steps going down a flight, echoing.
        var n = Noise(73);
        return Render(2.3f, t =>
        {
            float p = t % 0.22f;
            return (n() * 0.3f + Sine(95f, t) * 0.3f) * Env(p, 0.003f, 0.09f) * (0.6f + 0.4f * Sine(0.4f, t));
        });
    }

    private static float[] Travelator()
    {
        // The belt's steady whirr and the click of its plates, looped.
        var n = Noise(79);
        return Render(2f, t => Sine(120f, t) * 0.05f + n() * 0.2f * Pulse(t, 0.25f, 0.01f) + Sine(60f, t) * 0.04f);
    }

    private static float[] MetroDoors()
    {
        // Two chime notes, then the hiss of the doors sliding.
        var n = Noise(83);
        return Render(1.3f, t => (Sine(783.99f, t) * Gate(t, 0f, 0.25f) + Sine(622.25f, t) * Gate(t, 0.25f, 0.5f)) * 0.22f
            + (t > 0.5f ? n() * Env(t - 0.5f, 0.05f, 0.8f) * 0.25f : 0f));
    }
}
