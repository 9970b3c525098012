#!/usr/bin/env bash
# The Debian packages the game needs at run time: OpenGL (Mesa), ALSA for sound, and FFmpeg
# (ffmpeg and ffprobe) to play the gallery's videos.
# SDL2 and OpenAL ship inside the MonoGame package.
alsa=libasound2
apt-cache show libasound2t64 >/dev/null 2>&1 && alsa=libasound2t64
echo libgl1 libgl1-mesa-dri libegl1 "$alsa" ffmpeg
