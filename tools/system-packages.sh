#!/usr/bin/env bash
# Installs the system packages that the game lacks. With --tests, also those that its tests need.
set -euo pipefail

packages=(
    fonts-inter fonts-noto-core fonts-noto-cjk fonts-noto-color-emoji libfontconfig1 ffmpeg
    libx11-6 libxext6 libxcursor1 libxi6 libxrandr2 libxfixes3 libxss1 libgl1 libgl1-mesa-dri
)
needs="the Inter and Noto fonts (with CJK and colour emoji), ffmpeg, and on Linux the X11 and OpenGL libraries"
programs=(ffmpeg)
if [[ "${1:-}" == --tests ]]; then
    packages+=(xvfb xdotool)
    needs+=", Xvfb and xdotool"
    if [[ "$(uname)" == Linux ]]; then programs+=(Xvfb xdotool); fi
fi

if ! command -v apt-get >/dev/null || ! command -v dpkg-query >/dev/null; then
    for program in "${programs[@]}"; do
        if ! command -v "$program" >/dev/null; then
            echo "$program was not found. Please install $needs." >&2
            break
        fi
    done
    exit 0
fi

missing=()
for package in "${packages[@]}"; do
    if [[ "$(dpkg-query --show --showformat='${db:Status-Status} ' "$package" 2>/dev/null)" != installed* ]]; then
        missing+=("$package")
    fi
done
if ((${#missing[@]} == 0)); then exit 0; fi

apt=(env DEBIAN_FRONTEND=noninteractive apt-get -qq)
if ((EUID != 0)); then apt=(sudo "${apt[@]}"); fi

echo "Installing system packages: ${missing[*]}" >&2
# One unreachable package source fails the update, but rarely the installation.
"${apt[@]}" update >&2 || true
if ! "${apt[@]}" install --yes --no-install-recommends "${missing[@]}" >/dev/null; then
    echo "They could not be installed; going on without them. As root, run: apt-get install ${missing[*]}" >&2
fi
