#!/usr/bin/env bash
# Installs what the window and its tests need on a fresh Debian machine: a virtual display and GL.
# Safe to run again; it only installs what is missing.
set -euo pipefail
need=()
command -v xvfb-run >/dev/null 2>&1 || need+=(xvfb xauth)
ldconfig -p | grep -q 'libGL.so.1' || need+=(libgl1 libgl1-mesa-dri)
ldconfig -p | grep -q 'libXcursor.so.1' || need+=(libxcursor1 libxrandr2 libxinerama1 libxi6)
ldconfig -p | grep -q 'libasound.so.2' || need+=(libasound2)
if [ ${#need[@]} -gt 0 ]; then
  if [ "$(id -u)" = 0 ]; then SUDO=""; else SUDO="sudo"; fi
  $SUDO apt-get update -qq
  DEBIAN_FRONTEND=noninteractive $SUDO apt-get install -y -qq "${need[@]}"
fi
