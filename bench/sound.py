#!/usr/bin/env python3
"""Measures a recording of the game's sound: bench/sound.py RECORDING LOG CONTENT_DIR

The recording is what the sound device was given (48 kHz, two channels, 32-bit floats); the log is the sound run's
(per frame the game's clock, the sample frames handed to the device, the room and where the music is; then every
clip heard; then the frames mixed in all). Prints every figure as "name: value"; details go to stderr.
"""
import io
import os
import re
import subprocess
import sys
import wave

import numpy as np

RATE = 48000
SILENT = 1e-5          # -100 dBFS: nothing at all
AUDIBLE = 1e-3         # -60 dBFS: something is heard
GAP = RATE // 100      # a silent run this long (10 ms) is a gap


def figure(name, value):
    print(f"{name}: {value}")


def detail(text):
    print(text, file=sys.stderr)


def read_log(path):
    parts = [[]]
    with open(path, encoding="utf-8") as f:
        next(f)
        for line in f:
            line = line.rstrip("\n")
            if line == "--":
                parts.append([])
                next(f)
                continue
            parts[-1].append(line.split(","))
    frames, clips, mixed = parts
    rows = [(float(t) / 1000, int(put), scene, clip, int(pos), int(rate)) for t, put, scene, clip, pos, rate in frames]
    heard = {clip: (channel, float(volume)) for clip, channel, volume in clips}
    return rows, heard, int(mixed[0][0])


def rms(x):
    return float(np.sqrt(np.mean(np.square(x)))) if len(x) else 0.0


def gaps(mix):
    """Silent runs of 10 ms or more between the first and the last sound, entered or left abruptly (not by a
    fade): each such run is heard as a drop-out."""
    level = np.abs(mix).max(axis=1)
    sounding = np.nonzero(level > SILENT)[0]
    if len(sounding) == 0:
        return []
    first, last = sounding[0], sounding[-1]
    silent = np.concatenate([[0], (level[first:last] <= SILENT).astype(np.int8), [0]])
    edges = np.diff(silent)
    found = []
    for a, b in zip(np.nonzero(edges == 1)[0] + first, np.nonzero(edges == -1)[0] + first):
        if b - a < GAP:
            continue
        before = rms(mix[max(0, a - 240):a])
        after = rms(mix[b:b + 240])
        if before > AUDIBLE or after > AUDIBLE:
            found.append((a / RATE, (b - a) * 1000 / RATE))
    return found


def clicks(mix):
    """Isolated steps: a sample that jumps from the one before by far more than its neighbours do (a discontinuity,
    where noise and tones change smoothly or evenly), counted once per 10 ms."""
    found = []
    window = 240
    for channel in range(2):
        x = mix[:, channel].astype(np.float64)
        step = np.abs(np.diff(x))
        # The neighbourhood's typical step: the RMS over 5 ms on each side, without the step itself.
        energy = np.convolve(step * step, np.ones(2 * window + 1), mode="same")
        local = np.sqrt(np.maximum(energy - step * step, 0) / (2 * window))
        candidates = np.nonzero((step > 0.02) & (step > 6 * local))[0]
        found.extend(int(c) + 1 for c in candidates)
    found.sort()
    merged = []
    for at in found:
        if not merged or at - merged[-1] > RATE // 100:
            merged.append(at)
    return [at / RATE for at in merged]


def read_clip(path):
    with wave.open(path) as w:
        rate, channels, width = w.getframerate(), w.getnchannels(), w.getsampwidth()
        data = np.frombuffer(w.readframes(w.getnframes()), dtype=np.int16 if width == 2 else np.uint8)
    samples = data.astype(np.float64) / 32768
    if channels > 1:
        samples = samples.reshape(-1, channels).mean(axis=1)
    if rate != RATE:
        positions = np.arange(0, len(samples) - 1, rate / RATE)
        samples = np.interp(positions, np.arange(len(samples)), samples)
    return samples


def find_clip(content, name):
    for folder, _, files in os.walk(content):
        for f in files:
            if os.path.splitext(f)[0] == name and f.lower().endswith(".wav"):
                return os.path.join(folder, f)
    return None


def lag(mix, rows, at, content, offset):
    """How late the music comes out at the frame nearest the time `at`, against the game's clock: where the recording
    holds the music at the position that the game gave for that frame, less the silence that the driver wrote before
    the game's first mix, is a count of frames mixed; the frames' log tells when the device had taken that many, and
    the music is late by that time less the frame's."""
    index = min(range(len(rows)), key=lambda i: abs(rows[i][0] - at))
    t, put, scene, clip, position, rate = rows[index]
    if not clip or rate == 0:
        return None
    path = find_clip(content, clip)
    if path is None:
        return None
    music = read_clip(path)
    start = int(position * RATE / rate)
    length = 3 * RATE // 2
    piece = np.resize(np.roll(music, -start), length)
    # Search two seconds either side of where the music should be.
    reach = 2 * RATE
    lo = max(0, put + offset - reach)
    heard = mix[lo:put + offset + reach + len(piece)].mean(axis=1).astype(np.float64)
    if len(heard) < len(piece):
        return None
    size = 1 << int(np.ceil(np.log2(len(heard) + len(piece))))
    correlation = np.fft.irfft(np.fft.rfft(heard, size) * np.conj(np.fft.rfft(piece, size)), size)[:len(heard) - len(piece)]
    energy = np.sqrt(np.convolve(heard * heard, np.ones(len(piece)), mode="valid")[:len(correlation)]) + 1e-9
    mixed = lo + int(np.argmax(correlation / energy)) - offset
    times = np.array([r[0] for r in rows])
    taken = np.array([r[1] for r in rows])
    # The log's frames put ever more frames; between two of them the device took frames at an even pace.
    heard_at = float(np.interp(mixed, taken, times))
    return (heard_at - t) * 1000, scene, clip


def loudness(path, volume=1.0, pad=0.0):
    """Loudness in LUFS: integrated for a long sound, the loudest 400 ms for a short one."""
    args = ["ffmpeg", "-nostats", "-hide_banner", "-v", "verbose", "-i", path, "-af",
            (f"apad=pad_dur={pad}," if pad else "") + f"volume={volume},ebur128=framelog=verbose", "-f", "null", "-"]
    log = subprocess.run(args, capture_output=True, text=True).stderr
    integrated = re.findall(r"I:\s+(-?[\d.]+) LUFS", log)
    momentary = [float(m) for m in re.findall(r"M:\s*(-?[\d.]+)", log)]
    return float(integrated[-1]) if integrated else None, max(momentary) if momentary else None


def main():
    recording, log_path, content = sys.argv[1:4]
    mix = np.fromfile(recording, dtype="<f4").reshape(-1, 2)
    rows, heard, mixed = read_log(log_path)
    figure("sound_seconds", round(len(mix) / RATE, 1))
    # The driver writes silence from the moment the device opens until the game first mixes (the device waits for
    # the engine to start), and everything mixed after: what the recording holds more than was mixed is that silence.
    offset = len(mix) - mixed
    detail(f"silence before the game's first mix: {offset} frames ({offset * 1000 / RATE:.0f} ms)")
    first_put = next(r for r in rows if r[1] > 0)
    detail(f"the device took {(rows[-1][1] - first_put[1]) / (rows[-1][0] - first_put[0]):.0f} frames a second "
           "of the game's clock")

    found = gaps(mix)
    for at, ms in found:
        detail(f"gap at {at:.3f} s, {ms:.0f} ms")
    figure("sound_gaps", len(found))

    found = clicks(mix)
    for at in found[:20]:
        detail(f"click at {at:.4f} s")
    figure("sound_clicks", len(found))

    peak = float(np.abs(mix).max())
    figure("sound_peak_dbfs", round(20 * np.log10(peak), 1) if peak > 0 else -200)
    figure("sound_stereo_difference_db", round(20 * np.log10(rms(mix[:, 0] - mix[:, 1]) / max(rms(mix), 1e-12) + 1e-12), 1))

    # The lag: on the title, before any change, and in the last room after the last change, each the median of a few
    # measurements; the figure is the last room's.
    title = [r[0] for r in rows if r[2] == "MainMenu"]
    last_room = [r[0] for r in rows if r[2] == rows[-1][2]]
    first = [lag(mix, rows, t, content, offset) for t in np.linspace(title[0] + 3, title[-1] - 1.5, 5)] if title else []
    last = [lag(mix, rows, last_room[-1] - back, content, offset) for back in (2.6, 2.4, 2.2, 2.0, 1.8)]
    first = [f[0] for f in first if f]
    ended = [f for f in last if f]
    for f in ended:
        detail(f"music in '{f[1]}' ({f[2]}) after the last change: {f[0]:.1f} ms after the game's clock")
    if first:
        detail(f"music on the title: {', '.join(f'{f:.1f}' for f in first)} ms after the game's clock")
        figure("sound_lag_title_ms", round(float(np.median(first)), 1))
    if ended:
        figure("sound_lag_ms", round(float(np.median([f[0] for f in ended])), 1))
    else:
        figure("sound_lag_ms", "none")

    wav = io.BytesIO()
    with wave.open(wav, "wb") as w:
        w.setnchannels(2)
        w.setsampwidth(2)
        w.setframerate(RATE)
        w.writeframes((np.clip(mix, -1, 1) * 32767).astype("<i2").tobytes())
    mixed = os.path.splitext(recording)[0] + ".wav"
    with open(mixed, "wb") as f:
        f.write(wav.getvalue())
    figure("sound_mix_lufs", loudness(mixed)[0])

    # Each clip as the game played it: music and ambience by their integrated loudness, effects by their loudest
    # 400 ms, at the loudest volume that the run heard them at (1 for those it did not hear).
    kinds = {"music": [], "ambience": [], "effect": []}
    for folder, _, files in os.walk(content):
        for f in sorted(files):
            if not f.lower().endswith(".wav"):
                continue
            name = os.path.splitext(f)[0]
            relative = os.path.relpath(folder, content)
            channel = heard.get(name, (None, 1.0))[0] or (
                "music" if relative.endswith("music") else "ambience" if relative.endswith("ambience") else
                "speech" if relative.startswith("Speech") else "effect")
            if channel not in kinds:
                continue
            volume = heard.get(name, (None, 1.0))[1]
            integrated, momentary = loudness(os.path.join(folder, f), volume, pad=0.4)
            value = integrated if channel != "effect" else momentary
            if value is not None:
                kinds[channel].append((value, name))
    for channel, values in kinds.items():
        for value, name in sorted(values):
            detail(f"{channel} {name}: {value:.1f} LUFS")
    music = float(np.mean([v for v, _ in kinds["music"]])) if kinds["music"] else None
    if music is not None:
        figure("sound_music_lufs", round(music, 1))
    if kinds["ambience"]:
        figure("sound_ambience_lufs", round(float(np.mean([v for v, _ in kinds["ambience"]])), 1))
    if kinds["effect"]:
        loudest = max(kinds["effect"])
        figure("sound_effects_lufs_max", f"{loudest[0]:.1f} ({loudest[1]})")
        if music is not None:
            figure("sound_effects_over_music_lu", round(loudest[0] - music, 1))


if __name__ == "__main__":
    main()
